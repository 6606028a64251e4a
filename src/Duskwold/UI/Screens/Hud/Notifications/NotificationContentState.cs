/*
 * Lays out a notification panel once for its kind and refills it for each notification shown in
 * it. Build picks one of two layouts, a picture alone or an element with texts and an Accept
 * button, and wires the buttons. SetData then picks by the model's class what to write and where
 * the go button leads. The two choices must agree: fields that a layout does not create stay null,
 * and the setters are handed those nulls. Build has to run first, since it stores the kind that
 * SetData uses for the go button's text.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Color = Duskwold.Engine.Color;
using Duskwold.UI.Screens.Heroes.Views;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.UI.Screens.Hud.Notifications;

/// <summary>
/// The popup's panel for one kind of notification, named after the kind. An element that changed (a building, a
/// castle room, a queue, a hero) shows its picture, name, tier or level and description, with View (go there; the
/// notification goes) and Accept; a point on the map or the tithe shows its picture (and the hero back from an
/// adventure) with one button that goes there and leaves the notification to its point.
/// </summary>
public sealed class NotificationContentState : SceneComponent
{
    /// <summary>
    /// The kind is appended, giving for example "NotificationGo_HAS_TITHE", so go buttons differ by
    /// name between panels while Accept buttons share one.
    /// </summary>
    public const string GoButtonPrefix = "NotificationGo_";
    public const string AcceptButtonName = "NotificationAccept";

    /// <summary>Every kind with a panel: the visitor's entry opens the visitor's popup instead.</summary>
    public static readonly eNotificationType[] Kinds =
    [
        eNotificationType.ADVENTURE_AVAILABLE, eNotificationType.ADVENTURE_COMPLETED, eNotificationType.DUNGEON_AVAILABLE,
        eNotificationType.DUNGEON_COMPLETED, eNotificationType.HAS_TITHE, eNotificationType.BUILDING_UPGRADED,
        eNotificationType.CASTLEROOM_UPGRADED, eNotificationType.RECRUITMENT_QUEUE_COMPLETED,
        eNotificationType.WORKSHOP_QUEUE_COMPLETED, eNotificationType.HERO_RESTING_FINISHED,
    ];

    /// <summary>
    /// Set once by Build; the go button's text follows this and not the model passed later.
    /// </summary>
    private eNotificationType _kind;
    private Image? _image;
    public Image? HeroImage { get; private set; }
    public Text? NameLabel { get; private set; }
    private Text? _rankBeforeLabel;
    public Text? RankAfterLabel { get; private set; }
    public Text? DescriptionLabel { get; private set; }
    private HeroStarsWidget? _stars;
    public DuskwoldButtonBase? GoButton { get; private set; }
    public DuskwoldButtonBase? AcceptButton { get; private set; }

    /// <summary>
    /// The button listeners read these two fields at each press, so SetData can swap the action
    /// without adding listeners again. Until the first SetData they are null and a press does
    /// nothing.
    /// </summary>
    private Action? _go;
    private Action? _accept;

    public static NotificationContentState Build(SceneObject content, eNotificationType kind)
    {
        var root = UiKit.Placed(content, kind.ToString(), new Vector2(0f, -60f), new Vector2(840f, 600f));
        var state = root.AddComponent<NotificationContentState>();
        state._kind = kind;
        if (IsPointOrTithe(kind))
        {
            BuildPicture(state, root, kind);
        }
        else
        {
            BuildElement(state, root, kind);
        }

        // The layout must be built before this line, because the position depends on whether it
        // made an Accept button. Alone, the go button sits at x 0; beside Accept, at 200 against
        // -200. With both 340 wide, that leaves a gap of 60 between them.
        var go = GameKit.Button<DuskwoldButtonBase>(root, GoButtonPrefix + kind, "", ButtonStyle.Confirm,
            state.AcceptButton == null ? new Vector2(0f, -220f) : new Vector2(200f, -220f), new Vector2(340f, 130f));
        go.onClick.AddListener(() => state._go?.Invoke());
        state.GoButton = go;
        return state;
    }

    /// <summary>The text key of the button that goes to the notification's source, in the notifications' sheet.</summary>
    public static string GoKey(eNotificationType kind) => kind switch
    {
        eNotificationType.ADVENTURE_AVAILABLE or eNotificationType.HAS_TITHE => "NOTIFICATION_GO",
        eNotificationType.ADVENTURE_COMPLETED => "NOTIFICATION_CLAIM",
        eNotificationType.DUNGEON_AVAILABLE => "NOTIFICATION_EXPLORE",
        _ => "NOTIFICATION_VIEW",
    };

    /// <summary>
    /// Can be called again on the same panel: it overwrites the texts, the pictures and both
    /// actions, so a press acts on the latest model. The text function turns a key into the shown
    /// string.
    /// </summary>
    public void SetData(INotificationUIModel model, NotificationsUIService actions, Action dismissed, Func<string, string> text)
    {
        SetLabel(GoButton, text(GoKey(_kind)));
        SetLabel(AcceptButton, text("NOTIFICATION_ACCEPT"));
        switch (model)
        {
            case NotificationPoiUIModel point:
                SetPicture(_image, point.Banner);
                SetPicture(HeroImage, point.HeroIcon);
                _go = () => _ = actions.OnGoPoiClicked(model);
                break;
            case NotificationHasTitheUIModel tithe:
                SetPicture(_image, tithe.Banner);
                _go = actions.OnGoTitheClicked;
                break;
            case NotificationBuildingUIModel building:
                Fill(building.Icon, building.NameLocalized, building.BeforeRankLocalized, building.RankLocalized, building.DescriptionLocalized);
                _go = () => actions.OnGoBuildingClicked(model);
                break;
            case NotificationCastleRoomUpgradedUIModel room:
                Fill(room.Icon, room.NameLocalized, room.BeforeRankLocalized, room.AfterRankLocalized, room.DescriptionLocalized);
                _go = () => actions.OnGoCastleRoomClicked(model);
                break;
            case NotificationHeroRestingFinishedUIModel hero:
                // A hero has no tier left and no description, so both are passed empty; the level
                // takes the label that holds the tier on other panels.
                Fill(hero.Icon, hero.NameLocalized, "", hero.LevelLocalized, "");
                _stars?.SetData(hero.Stars);
                _go = () => actions.OnGoHeroClicked(model);
                break;
        }

        // The notification is dismissed first, then the callback runs; NotificationPopupController
        // passes one that hides the popup.
        _accept = () =>
        {
            actions.DismissNotification(model);
            dismissed();
        };
    }

    /// <summary>
    /// Chooses the layout in Build. A kind not listed here gets the element layout with the Accept
    /// button, so a new map kind has to be added.
    /// </summary>
    private static bool IsPointOrTithe(eNotificationType kind) => kind is eNotificationType.ADVENTURE_AVAILABLE or eNotificationType.ADVENTURE_COMPLETED
        or eNotificationType.DUNGEON_AVAILABLE or eNotificationType.DUNGEON_COMPLETED or eNotificationType.HAS_TITHE;

    /// <summary>A point's banner (and the hero back from it) on a wood plate in the middle.</summary>
    private static void BuildPicture(NotificationContentState state, SceneObject root, eNotificationType kind)
    {
        var plate = UiKit.Placed(root, "Plate", new Vector2(0f, 90f), new Vector2(520f, 300f));
        UiKit.Backdrop(plate, "Face", UiSprites.Panel, UiPalette.ParchmentDark);
        // A completed adventure moves the picture left to make room for the hero: 240 wide around
        // -90 ends at 30, and the hero's 200 around 140 starts at 40, both inside the plate's 520.
        state._image = UiKit.Icon(plate, "Picture", "", kind == eNotificationType.ADVENTURE_COMPLETED ? new Vector2(-90f, 0f) : Vector2.Zero, 240f);
        if (kind == eNotificationType.ADVENTURE_COMPLETED)
        {
            // Made for this kind only; elsewhere HeroImage stays null and SetPicture skips it.
            state.HeroImage = UiKit.Icon(plate, "Hero", "", new Vector2(140f, 0f), 200f);
        }
    }

    /// <summary>The element's picture on the left; its name, tier or level (before and after) and description on the right; View and Accept under them.</summary>
    private static void BuildElement(NotificationContentState state, SceneObject root, eNotificationType kind)
    {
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
        if (kind == eNotificationType.HERO_RESTING_FINISHED)
        {
            // a hero has a level and stars, not a tier it left
            state._rankBeforeLabel.SceneObject.SetActive(false);
            arrow.SceneObject.SetActive(false);
            // With the earlier tier and arrow hidden, the remaining label takes the whole row. It
            // keeps the centred alignment that Line gave it at width 240, as widening it later
            // does not choose again.
            state.RankAfterLabel.SceneObject.RectTransform.AnchoredPosition = new Vector2(150f, 110f);
            state.RankAfterLabel.SceneObject.RectTransform.SizeDelta = new Vector2(520f, 56f);
            // The stars stand where other kinds have the description, which is not built for a
            // hero.
            state._stars = HeroStarsWidget.Build(root, "Stars", new Vector2(150f, 30f), 64f, showEmpty: false);
        }
        else
        {
            state.DescriptionLabel = Line(root, "Description", new Vector2(150f, 0f), UiKit.SmallSize, UiPalette.Ink, 520f, 120f);
            state.DescriptionLabel.Wrap = true;
            state.DescriptionLabel.Alignment = TextAlignment.Left;
            if (kind is eNotificationType.RECRUITMENT_QUEUE_COMPLETED or eNotificationType.WORKSHOP_QUEUE_COMPLETED)
            {
                // a finished queue tells the building's tier, which did not change
                state._rankBeforeLabel.SceneObject.SetActive(false);
                // Fill still writes the earlier tier for a queue, but into the hidden label, so
                // only the current tier shows.
                arrow.SceneObject.SetActive(false);
                state.RankAfterLabel.SceneObject.RectTransform.AnchoredPosition = new Vector2(150f, 110f);
                state.RankAfterLabel.SceneObject.RectTransform.SizeDelta = new Vector2(520f, 56f);
            }
        }

        // Only this layout makes an Accept button, and its presence is what moves the go button to
        // the right in Build.
        state.AcceptButton = GameKit.Button<DuskwoldButtonBase>(root, AcceptButtonName, "", ButtonStyle.Neutral, new Vector2(-200f, -220f), new Vector2(340f, 130f));
        state.AcceptButton.onClick.AddListener(() => state._accept?.Invoke());
    }

    /// <summary>
    /// Width decides the alignment: above 300 the text starts at the left, as for the name at 520,
    /// while the tiers at 240 and the arrow at 60 are centred. Long text shrinks from the given
    /// size down to 24.
    /// </summary>
    private static Text Line(SceneObject root, string name, Vector2 position, float size, Color color, float width = 520f, float height = 56f)
    {
        var label = UiKit.Label(UiKit.Placed(root, name, position, new Vector2(width, height)), "", size, color);
        label.Alignment = width > 300f ? TextAlignment.Left : TextAlignment.Center;
        label.AutoSize = true;
        label.FontSizeMax = size;
        label.FontSizeMin = 24f;
        return label;
    }

    private void Fill(string icon, string name, string before, string after, string description)
    {
        SetPicture(_image, icon);
        PanelKit.Set(NameLabel, name);
        PanelKit.Set(_rankBeforeLabel, before);
        PanelKit.Set(RankAfterLabel, after);
        PanelKit.Set(DescriptionLabel, description);
    }

    /// <summary>
    /// Picture panels have no Accept button, so null is an expected argument.
    /// </summary>
    private static void SetLabel(DuskwoldButtonBase? button, string label)
    {
        if (button != null)
            PanelKit.Set(PopupMenuFrame.Label(button), label);
    }

    private static void SetPicture(Image? image, string sprite)
    {
        if (image == null)
            return;
        // An empty name hides the image, so a reused panel does not keep the previous
        // notification's picture; a later name shows it again.
        image.SceneObject.SetActive(sprite.Length > 0);
        if (sprite.Length > 0)
            UiKit.Named(image, sprite, slice: false);
    }
}
