using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Shell.Hud.Notifications;

namespace Duskwold.UI.Screens.Hud.Notifications;

/// <summary>
/// "NOTIFICATION_POPUP": the notification's title on the ribbon, its message, and the panel of its kind (one per
/// type, named after it, built by the kind the type's feature bound, in the types' order): what happened and where,
/// with the buttons that go there or accept it.
/// </summary>
public sealed class NotificationPopup : DuskwoldMenu
{
    public const string Id = "NOTIFICATION_POPUP";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(NotificationPopup);
    public const string CloseButtonName = "NotificationCloseButton";
    public static readonly Vector2 PanelSize = new(920f, 900f);

    public Text? TitleLabel { get; private set; }
    public Text? MessageLabel { get; private set; }
    private readonly Dictionary<eNotificationType, NotificationContentState> _states = new();

    public override string MenuId => Id;

    /// <summary>The panel showing now.</summary>
    public NotificationContentState? Current { get; private set; }

    public static SceneObject Build(IEnumerable<INotificationKind> kinds)
    {
        var (menu, frame) = FramedMenu.Build<NotificationPopup>("", PanelSize, closeButtonName: CloseButtonName, titleWidth: 660f, name: nameof(NotificationPopup));
        menu.TitleLabel = frame.Title;
        frame.Title.Wrap = false;
        frame.Title.AutoSize = true;
        frame.Title.FontSizeMax = frame.Title.FontSize;
        frame.Title.FontSizeMin = frame.Title.FontSize * 0.7f;
        var content = frame.Content;
        var message = UiKit.Placed(content, "Message", new Vector2(0f, 300f), new Vector2(820f, 110f));
        menu.MessageLabel = UiKit.Label(message, "", UiKit.BodySize, UiPalette.Ink);
        menu.MessageLabel.Wrap = true;
        menu.MessageLabel.Alignment = TextAlignment.Center;
        foreach (var (kind, type) in kinds.SelectMany(kind => kind.Types.Select(type => (kind, type))).OrderBy(panel => panel.type))
        {
            if (kind.BuildPanel(content, type) is { } panel)
            {
                menu._states[type] = panel;
            }
        }
        return menu.SceneObject;
    }

    /// <summary>Writes the title and the message and shows the panel of the model's kind alone.</summary>
    public void SetData(INotificationUIModel model, Action dismissed, Func<string, string> text)
    {
        PanelKit.Set(TitleLabel, model.TitleLocalized);
        PanelKit.Set(MessageLabel, model.MessageLocalized);
        Current = _states.GetValueOrDefault(model.Type);
        foreach (var (kind, state) in _states)
        {
            state.SceneObject.SetActive(kind == model.Type);
        }
        Current?.SetData(model, dismissed, text);
    }
}
