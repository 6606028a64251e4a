using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Screens.Hud.Indicators;
using Duskwold.UI.Screens.Hud.Navigation;
using Duskwold.UI.Shell.Kit;

namespace Duskwold.UI.Screens.Hud.Settings;

/// <summary>
/// The burger menu: a column of buttons that open the settings and the other menus of the game. The mail and the
/// collections buttons wear badges; the header's burger button wears the group of their rules, so what waits inside
/// shows on the main screen.
/// </summary>
public sealed class BurgerMenu : DuskwoldMenu
{
    public const string Id = "BURGER";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(BurgerMenu);
    public const string CloseButtonName = "BurgerCloseButton";
    public const string CollectionsButtonName = "BurgerCollectionsButton";
    public const string InboxButtonName = "BurgerInboxButton";

    /// <summary>Object name, caption, the menu each button opens and what puts its badge's rule on an object (none
    /// for a button without a badge), top to bottom.</summary>
    public static readonly (string Name, string Caption, string MenuId, Action<SceneObject>? Rule)[] Entries =
    [
        ("BurgerSettingsButton", "Settings", SettingsMenu.Id, null),
        (InboxButtonName, "Mail", "INBOX", Badges.Rule<InboxIndicatorConditions>),
        ("BurgerFriendsButton", "Friends", "FRIENDS", null),
        (CollectionsButtonName, "Collections", "COLLECTIONS_LIST", Badges.Rule<CollectionsIndicatorConditions>),
        ("BurgerInventoryButton", "Inventory", "INVENTORY", null),
        ("BurgerWitchDeckButton", "Witch deck", "WITCH_DECK", null),
    ];

    public List<OpenMenuButtonWidget> Buttons { get; } = new();
    private readonly List<Indicator> _badges = new();

    public override string MenuId => Id;

    public static SceneObject Build()
    {
        var (menu, frame) = FramedMenu.Build<BurgerMenu>("Menu", new Vector2(760f, 1080f), new Vector2(0f, 60f), CloseButtonName, titleWidth: 520f, showFooter: true);
        var content = frame.Content;
        var y = 350f;
        foreach (var (name, caption, menuId, rule) in Entries)
        {
            var button = GameKit.Button<DuskwoldButtonBase>(content, name, caption, ButtonStyle.Neutral, new Vector2(0f, y), new Vector2(560f, 120f));
            menu.Buttons.Add(OpenMenuButtonWidget.On(button, menuId, caption));
            if (rule != null)
            {
                var badge = Badges.On(button.SceneObject, 130f, rule);
                badge.SceneObject.RectTransform.AnchoredPosition = new Vector2(250f, 40f);
                menu._badges.Add(badge);
            }
            y -= 148f;
        }

        return frame.Root;
    }

    /// <summary>
    /// The rule of the burger button's badge, on <paramref name="badge"/>: a group over the rules of the menu's badged
    /// buttons, each on a child of its own, so the button lights when any of them would.
    /// </summary>
    public static void AddGroupRule(SceneObject badge)
    {
        badge.AddComponent<IndicatorConditionsGroup>();
        foreach (var (name, _, _, rule) in Entries)
        {
            rule?.Invoke(UiKit.Child(badge, name + "Rule"));
        }
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        foreach (var button in Buttons)
        {
            button.Initialize();
        }

        foreach (var badge in _badges)
        {
            badge.Initialize();
        }
    }

    protected override void PreShow()
    {
        base.PreShow();
        foreach (var badge in _badges)
        {
            badge.Refresh();
        }
    }

    protected override void DisposeInternal()
    {
        foreach (var button in Buttons)
        {
            button.Dispose();
        }

        foreach (var badge in _badges)
        {
            badge.Dispose();
        }

        base.DisposeInternal();
    }
}
