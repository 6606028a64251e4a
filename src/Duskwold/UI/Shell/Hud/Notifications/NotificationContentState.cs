using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Color = Duskwold.Engine.Color;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.UI.Shell.Hud.Notifications;

/// <summary>
/// The popup's panel for one kind of notification, named after the kind, as its kind builds it. An element that
/// changed (a building, a castle room, a queue, a hero) shows its picture, name, tier or level and description, with
/// View (go there; the notification goes) and Accept; a point on the map or the tithe shows its picture (and the hero
/// back from an adventure) with one button that goes there and leaves the notification to its point.
/// </summary>
public sealed class NotificationContentState : SceneComponent
{
    public const string GoButtonPrefix = "NotificationGo_";
    public const string AcceptButtonName = "NotificationAccept";
    public const string ViewKey = "NOTIFICATION_VIEW";

    private string _goKey = ViewKey;
    private Image? _image;
    public Image? HeroImage { get; private set; }
    public Text? NameLabel { get; private set; }
    private Text? _rankBeforeLabel;
    public Text? RankAfterLabel { get; private set; }
    public Text? DescriptionLabel { get; private set; }
    public DuskwoldButtonBase? GoButton { get; private set; }
    public DuskwoldButtonBase? AcceptButton { get; private set; }

    private Action<INotificationUIModel>? _fillExtra;
    private Action? _go;
    private Action? _accept;

    /// <summary>A point's banner (with the hero back from it, <paramref name="withHero"/>) or the tithe's picture on a
    /// wood plate in the middle, and the one button that goes there, captioned with <paramref name="goKey"/>.</summary>
    public static NotificationContentState Picture(SceneObject content, eNotificationType kind, string goKey, bool withHero = false)
    {
        var (state, root) = Root(content, kind, goKey);
        var plate = UiKit.Placed(root, "Plate", new Vector2(0f, 90f), new Vector2(520f, 300f));
        UiKit.Backdrop(plate, "Face", UiSprites.Panel, UiPalette.ParchmentDark);
        state._image = UiKit.Icon(plate, "Picture", "", withHero ? new Vector2(-90f, 0f) : Vector2.Zero, 240f);
        if (withHero)
        {
            state.HeroImage = UiKit.Icon(plate, "Hero", "", new Vector2(140f, 0f), 200f);
        }

        return state.WithGoButton(root);
    }

    /// <summary>
    /// The element's picture on the left; its name, its tier before and after (<paramref name="tierChanged"/>, else
    /// the one line of where it is now) and its description (<paramref name="described"/>) on the right, then what
    /// <paramref name="extra"/> adds (and fills from the model); Accept and View under them.
    /// </summary>
    public static NotificationContentState Element(SceneObject content, eNotificationType kind, bool tierChanged, bool described,
        Func<SceneObject, Action<INotificationUIModel>>? extra = null)
    {
        var (state, root) = Root(content, kind, ViewKey);
        var plate = UiKit.Placed(root, "Plate", new Vector2(-270f, 90f), new Vector2(260f, 260f));
        UiKit.Backdrop(plate, "Face", UiSprites.Panel, UiPalette.ParchmentDark);
        state._image = UiKit.Icon(plate, "Picture", "", Vector2.Zero, 210f);
        state.NameLabel = Line(root, "Name", new Vector2(150f, 190f), UiKit.HeaderSize, UiPalette.Ink);
        state.NameLabel.Style = FontStyle.Bold;
        state._rankBeforeLabel = Line(root, "RankBefore", new Vector2(30f, 110f), UiKit.BodySize, UiPalette.WoodDark, 240f);
        state.RankAfterLabel = Line(root, "RankAfter", new Vector2(300f, 110f), UiKit.BodySize, UiPalette.ConfirmPressed, 240f);
        state.RankAfterLabel.Style = FontStyle.Bold;
        var arrow = Line(root, "Arrow", new Vector2(165f, 110f), UiKit.HeaderSize, UiPalette.WoodDark, 60f);
        arrow.Value = ">";
        if (!tierChanged)
        {
            // a hero's level, a queue's building tier: one line of where it is, no tier it left
            state._rankBeforeLabel.SceneObject.SetActive(false);
            arrow.SceneObject.SetActive(false);
            state.RankAfterLabel.SceneObject.RectTransform.AnchoredPosition = new Vector2(150f, 110f);
            state.RankAfterLabel.SceneObject.RectTransform.SizeDelta = new Vector2(520f, 56f);
        }

        if (described)
        {
            state.DescriptionLabel = Line(root, "Description", new Vector2(150f, 0f), UiKit.SmallSize, UiPalette.Ink, 520f, 120f);
            state.DescriptionLabel.Wrap = true;
            state.DescriptionLabel.Alignment = TextAlignment.Left;
        }

        state._fillExtra = extra?.Invoke(root);
        state.AcceptButton = GameKit.Button<DuskwoldButtonBase>(root, AcceptButtonName, "", ButtonStyle.Neutral, new Vector2(-200f, -220f), new Vector2(340f, 130f));
        state.AcceptButton.onClick.AddListener(() => state._accept?.Invoke());
        return state.WithGoButton(root);
    }

    private static (NotificationContentState State, SceneObject Root) Root(SceneObject content, eNotificationType kind, string goKey)
    {
        var root = UiKit.Placed(content, kind.ToString(), new Vector2(0f, -60f), new Vector2(840f, 600f));
        var state = root.AddComponent<NotificationContentState>();
        state._goKey = goKey;
        return (state, root);
    }

    /// <summary>The go button, beside Accept where there is one, else alone in the middle.</summary>
    private NotificationContentState WithGoButton(SceneObject root)
    {
        var go = GameKit.Button<DuskwoldButtonBase>(root, GoButtonPrefix + root.Name, "", ButtonStyle.Confirm,
            AcceptButton == null ? new Vector2(0f, -220f) : new Vector2(200f, -220f), new Vector2(340f, 130f));
        go.onClick.AddListener(() => _go?.Invoke());
        GoButton = go;
        return this;
    }

    /// <summary>Writes the model into the panel: its go button leads where the model goes, Accept takes the entry's
    /// notifications away and then <paramref name="dismissed"/> runs.</summary>
    public void SetData(INotificationUIModel model, Action dismissed, Func<string, string> text)
    {
        SetLabel(GoButton, text(_goKey));
        SetLabel(AcceptButton, text("NOTIFICATION_ACCEPT"));
        model.FillPanel(this);
        _fillExtra?.Invoke(model);
        _go = model.Go;
        _accept = () =>
        {
            model.Dismiss();
            dismissed();
        };
    }

    /// <summary>The plate's picture, and the hero's where the panel has one.</summary>
    public void ShowPictures(string picture, string hero = "")
    {
        UiKit.NamedOrHidden(_image, picture);
        UiKit.NamedOrHidden(HeroImage, hero);
    }

    /// <summary>An element's picture, name, tier or level before and after, and description.</summary>
    public void Fill(string icon, string name, string before, string after, string description)
    {
        UiKit.NamedOrHidden(_image, icon);
        PanelKit.Set(NameLabel, name);
        PanelKit.Set(_rankBeforeLabel, before);
        PanelKit.Set(RankAfterLabel, after);
        PanelKit.Set(DescriptionLabel, description);
    }

    private static Text Line(SceneObject root, string name, Vector2 position, float size, Color color, float width = 520f, float height = 56f)
    {
        var label = UiKit.Label(UiKit.Placed(root, name, position, new Vector2(width, height)), "", size, color);
        label.Alignment = width > 300f ? TextAlignment.Left : TextAlignment.Center;
        label.AutoSize = true;
        label.FontSizeMax = size;
        label.FontSizeMin = 24f;
        return label;
    }

    private static void SetLabel(DuskwoldButtonBase? button, string label)
    {
        if (button != null)
            PanelKit.Set(PopupMenuFrame.Label(button), label);
    }
}
