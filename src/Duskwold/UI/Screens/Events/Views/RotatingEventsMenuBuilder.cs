/*
 * Assembles the event menu's scene tree in code and stores the parts that change at run time in
 * the fields of RotatingEventsMenu and its widgets. Build works from the top of the frame down,
 * handing the hero card to LegendaryHero and the tracks to Board. Board puts the progress bar and
 * two pools in place, and Spawning gives those pools Row and Marker as the functions that build
 * their templates. The class keeps no state of its own: the constants and sizes tie the pieces
 * together, so a changed size moves whatever is computed from it.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Widgets.WidgetsPool;
using Duskwold.UI.Shell.Icons;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>
/// Draws the event menu in the building screens' frame: the event's name and description, the time left, the
/// legendary hero's card, the board (the points and the pass button over the two tracks, whose steps scroll sideways
/// with the progress bar and its goal markers between the tracks), and at the bottom the way in or out of the event
/// city, or the countdown to the start. A step is a column: the free reward's card over the premium one's.
/// </summary>
public static class RotatingEventsMenuBuilder
{
    public const string RowTemplateName = "Duskwold/UI/Widgets/EventMilestoneRow";
    public const string MarkerTemplateName = "Duskwold/UI/Widgets/EventMilestoneMarker";
    /// <summary>
    /// Build takes the bottom controls' height from Y: -1500 + 110 puts their centre 1390 below the
    /// top of the content.
    /// </summary>
    public static readonly Vector2 PanelSize = new(980f, 1500f);
    public static readonly Vector2 BannerSize = new(880f, 80f);
    /// <summary>
    /// The height is zero because Row stretches a step between the top and bottom of its parent;
    /// the width also feeds RowPitch.
    /// </summary>
    public static readonly Vector2 RowSize = new(196f, 0f);
    /// <summary>
    /// Two of these cards share a step's height with the marker between them. In content as tall as
    /// PanelSize the board gets 1500 - 540 - 190 = 770 and the tracks 770 - 120 = 650; the cards
    /// take 448, which leaves 202 for a marker of 100.
    /// </summary>
    public static readonly Vector2 RewardSize = new(184f, 224f);
    public const float RowSpacing = 18f;
    /// <summary>
    /// The space kept free under the board for the enter and leave buttons and the countdown; raise
    /// it if those grow taller.
    /// </summary>
    public const float ListBottom = 190f;
    public const float HeadingHeight = 110f;
    public const float LabelsWidth = 170f;
    public const float BarHeight = 34f;
    public const float MarkerSize = 100f;
    public const string CheckIcon = "ui_checkmark";

    /// <summary>
    /// Heights are counted down from the top of the content as negative numbers, and each block is
    /// placed by its centre. Moving one block means checking its neighbours by hand, since no
    /// layout group spaces them.
    /// </summary>
    public static SceneObject Build()
    {
        var (menu, frame) = PanelKit.Menu<RotatingEventsMenu>("Weekly event", PanelSize, RotatingEventsMenu.CloseButtonName);
        var content = frame.Content;
        // The banner spans 30 to 110 below the top, so the event's name, at 40 to 104, lies within
        // it.
        var banner = UiKit.Placed(content, "EventBanner", Vector2.Zero, BannerSize);
        FramedMenu.PinToTop(banner, 0.5f, new Vector2(0f, -70f));
        menu.EventBannerImage = banner.AddComponent<Image>();
        // The banner is decoration, so it must not catch pointer input meant for other controls.
        menu.EventBannerImage.RaycastTarget = false;
        menu.EventNameLabel = Pinned(content, "EventName", -40f, new Vector2(880f, 64f), UiKit.TitleSize, UiPalette.WoodDark);
        PanelKit.SetBold(menu.EventNameLabel);
        menu.EventDescLabel = Pinned(content, "EventDesc", -112f, new Vector2(880f, 80f), UiKit.SmallSize - 2f, UiPalette.Ink);
        menu.EventDescLabel.Wrap = true;
        var time = UiKit.Placed(content, "TimeLeft", Vector2.Zero, new Vector2(600f, 56f));
        FramedMenu.PinToTop(time, 0.5f, new Vector2(0f, -222f));
        UiKit.Icon(time, "Clock", "icon_clock", new Vector2(-150f, 0f), 48f);
        // Left aligned and starting at 40 - 160 = -120, just right of the clock, whose edge is at
        // -150 + 24 = -126. The text therefore stays beside the icon whatever its length.
        menu.TimeLeftLabel = PanelKit.Text(time, "Label", "", new Vector2(40f, 0f), new Vector2(320f, 52f), UiKit.BodySize, UiPalette.WoodDark,
            TextAlignment.Left);
        PanelKit.SetBold(menu.TimeLeftLabel);

        menu.LegendaryHeroWidget = Hero(content);
        menu.RewardsBoardWidget = Board(content);
        menu.RankingOverviewWidget = Rankings.Views.RankingOverviewWidget.Build(content, Vector2.Zero);
        // The hero card ends at 330 + 75 = 405 and the board starts at 540, so this centre at 475
        // sits about midway in the gap.
        FramedMenu.PinToTop(menu.RankingOverviewWidget.SceneObject, 0.5f, new Vector2(0f, -475f));

        // Both buttons and the countdown section take this one position, so they cover one another
        // and the menu has to show one at a time. Nothing is hidden here.
        var bottom = new Vector2(0f, -PanelSize.Y + 110f);
        menu.EnterEventButton = Button(content, RotatingEventsMenu.EnterButtonName, "Enter the event", ButtonStyle.Confirm, bottom);
        menu.LeaveEventButton = Button(content, RotatingEventsMenu.LeaveButtonName, "Back to the village", ButtonStyle.Neutral, bottom);
        var starting = PanelKit.Section(content, "EventStartingInfo", Vector2.Zero, new Vector2(620f, 110f));
        FramedMenu.PinToTop(starting, 0.5f, bottom);
        PanelKit.Text(starting, "Title", "Starts in", new Vector2(0f, 22f), new Vector2(560f, 44f), UiKit.SmallSize, UiPalette.WoodDark);
        menu.EventStartingTimerLabel = PanelKit.Text(starting, "Timer", "", new Vector2(0f, -22f), new Vector2(560f, 50f), UiKit.BodySize);
        PanelKit.SetBold(menu.EventStartingTimerLabel);
        menu.EventStartingInfo = starting;
        return menu.SceneObject;
    }

    /// <summary>
    /// Takes the label's top edge and turns it into the centre that PinToTop is given: a top of -40
    /// with a height of 64 gives -72. The text starts empty and is set later through the returned
    /// label.
    /// </summary>
    private static Text Pinned(SceneObject content, string name, float top, Vector2 size, float fontSize, Color color)
    {
        var label = PanelKit.Text(content, name, "", Vector2.Zero, size, fontSize, color);
        FramedMenu.PinToTop(label.SceneObject, 0.5f, new Vector2(0f, top - size.Y / 2f));
        return label;
    }

    private static DuskwoldButtonBase Button(SceneObject content, string name, string label, ButtonStyle style, Vector2 position)
    {
        var button = GameKit.Button<DuskwoldButtonBase>(content, name, label, style, Vector2.Zero, new Vector2(520f, 110f));
        FramedMenu.PinToTop(button.SceneObject, 0.5f, position);
        return button;
    }

    /// <summary>
    /// The width passed on must equal the section's own, because LegendaryHero measures from the
    /// card's edges with it.
    /// </summary>
    private static LegendaryHeroWidget Hero(SceneObject content)
    {
        var card = PanelKit.Section(content, "LegendaryHero", Vector2.Zero, new Vector2(900f, 150f));
        FramedMenu.PinToTop(card, 0.5f, new Vector2(0f, -330f));
        return LegendaryHero(card, 900f);
    }

    /// <summary>The legendary hero's card on a section of that width: the shield, the name, how to win it, the info button.</summary>
    public static LegendaryHeroWidget LegendaryHero(SceneObject card, float width)
    {
        var widget = card.AddComponent<LegendaryHeroWidget>();
        // Positions are relative to the card's centre, so the left edge is minus half the width:
        // -450 for a card of 900.
        var left = -width / 2f;
        widget.HeroImage = UiKit.Icon(card, "HeroImage", "icon_hero_golden_dragon", new Vector2(left + 80f, 0f), 120f);
        // The 290 taken off is 160 on the left for the picture and 130 on the right for the info
        // button. At a width of 900 the text is 610 wide and centred at 15, so it runs from -290
        // to 320, and the button starts at 345.
        var textWidth = width - 290f;
        var textX = left + 160f + textWidth / 2f;
        widget.HeroNameLabel = PanelKit.Text(card, "HeroName", "", new Vector2(textX, 34f), new Vector2(textWidth, 56f), UiKit.BodySize, UiPalette.WoodDark,
            TextAlignment.Left);
        PanelKit.SetBold(widget.HeroNameLabel);
        widget.GetHeroInfoLabel = PanelKit.Text(card, "HeroInfo", "", new Vector2(textX, -26f), new Vector2(textWidth, 70f), UiKit.SmallSize,
            alignment: TextAlignment.Left);
        widget.GetHeroInfoLabel.Wrap = true;
        widget.InfoButton = GameKit.RoundButton<DuskwoldButtonBase>(card, LegendaryHeroWidget.InfoButtonName, ScreenIconNames.Info, "", new Vector2(-left - 65f, 0f), 80f);
        return widget;
    }

    /// <summary>
    /// The board: its heading (the points, the pass button), the tracks' labels on the left and, beside them, the row
    /// of steps that scrolls sideways, the free rewards on top, the premium ones below and the bar between them.
    /// </summary>
    private static RewardsBoardWidget Board(SceneObject content)
    {
        // The insets run left, bottom, right, top, so the board stretches with the content and
        // starts 540 below its top, under the ranking overview.
        var board = UiKit.Inset(UiKit.Child(content, "RewardsBoard"), 30f, ListBottom, 30f, 540f);
        var widget = board.AddComponent<RewardsBoardWidget>();
        var heading = UiKit.Anchored(board, "Heading", new Vector2(0f, 1f), new Vector2(1f, 1f));
        // The anchors span the board's top edge, so a width of 0 means the full width; moving down
        // by half the height then hangs the heading below that edge.
        heading.RectTransform.SizeDelta = new Vector2(0f, HeadingHeight);
        heading.RectTransform.AnchoredPosition = new Vector2(0f, -HeadingHeight / 2f);
        var points = PanelKit.Text(heading, "PointsTitle", "Points", new Vector2(-240f, 30f), new Vector2(260f, 40f), UiKit.SmallSize, UiPalette.WoodDark);
        points.RaycastTarget = false;
        widget.PointsAmountLabel = PanelKit.Text(heading, "PointsAmount", "0", new Vector2(-240f, -16f), new Vector2(260f, 60f), UiKit.TitleSize, UiPalette.KingdomBlue);
        PanelKit.SetBold(widget.PointsAmountLabel);
        widget.PremiumButton = GameKit.Button<DuskwoldButtonBase>(heading, RotatingEventsMenu.PremiumButtonName, "Get the pass", ButtonStyle.Premium,
            new Vector2(230f, 0f), new Vector2(340f, 80f));

        // The top inset clears the heading and leaves a gap of 10; it follows HeadingHeight, so a
        // taller heading shortens the tracks.
        var body = UiKit.Inset(UiKit.Child(board, "Tracks"), 0f, 0f, 0f, HeadingHeight + 10f);
        var labels = UiKit.Anchored(body, "TrackLabels", Vector2.Zero, new Vector2(0f, 1f));
        // Stretched from top to bottom at the left edge: the height of 0 adds nothing to the
        // parent's, and half the width as offset keeps the column inside the board.
        labels.RectTransform.SizeDelta = new Vector2(LabelsWidth, 0f);
        labels.RectTransform.AnchoredPosition = new Vector2(LabelsWidth / 2f, 0f);
        var free = PanelKit.Text(TrackSlot(labels, "Free", top: true), "FreeTitle", "Free", Vector2.Zero, new Vector2(LabelsWidth, 50f), UiKit.BodySize, UiPalette.WoodDark);
        PanelKit.SetBold(free);
        var premiumSlot = TrackSlot(labels, "Premium", top: false);
        var premium = PanelKit.Text(premiumSlot, "PremiumTitle", "Premium", new Vector2(0f, -30f), new Vector2(LabelsWidth - 4f, 50f), UiKit.BodySize,
            UiPalette.KingdomGold);
        PanelKit.SetBold(premium);
        GameKit.Outline(premium.SceneObject);
        // The lock has an object of its own, apart from the title, so it can be switched on and
        // off while the word stays.
        var locked = UiKit.Placed(premiumSlot, "PremiumLocked", new Vector2(0f, 34f), new Vector2(64f, 64f));
        UiKit.Icon(locked, "Lock", HudIcons.Lock, Vector2.Zero, 56f);
        widget.PremiumLockedTab = locked;

        // Starts where the label column ends, so the steps scroll beside the labels and not under
        // them.
        var view = UiKit.Inset(UiKit.Child(body, "Steps"), LabelsWidth, 0f, 0f, 0f);
        UiKit.Backdrop(view, "Well", UiSprites.Inset, UiPalette.ParchmentDark.WithAlpha(0.5f));
        widget.ScrollRect = PanelKit.HorizontalList(view, "Rows", out var rows);
        widget.ScrollRect.MovementType = MovementType.Clamped;
        // The distance from one step's left edge to the next: 196 + 18 = 214. The scrolling widget
        // gets it as a number, so it must keep matching the width that Row gives a step.
        widget.RowPitch = RowSize.X + RowSpacing;
        widget.RowSpacing = RowSpacing;
        widget.ContentPadding = RowSpacing;
        // The bar goes into the scrolled object itself, so it moves with the steps. It is added
        // before the steps are spawned there.
        widget.MilestonesProgressBar = ProgressBar(rows);
        // The pool sits on the scrolled object, which Spawning also makes the parent of the steps.
        widget.RewardsTandemWidgetsPool = rows.AddComponent<MilestoneRewardsTandemWidgetsPool>();
        Spawning(widget.RewardsTandemWidgetsPool, RowTemplateName, Row);
        return widget;
    }

    /// <summary>Where a track's label stands beside the row: at the height of the track's rewards.</summary>
    private static SceneObject TrackSlot(SceneObject labels, string name, bool top)
    {
        var slot = UiKit.Anchored(labels, name, new Vector2(0f, top ? 1f : 0f), new Vector2(1f, top ? 1f : 0f));
        slot.RectTransform.SizeDelta = new Vector2(0f, RewardSize.Y);
        // The offset of half a card's height, 112, points inward from the edge: down for the top
        // track, up for the bottom one. Reward uses the same sum, which keeps each label level
        // with its cards.
        slot.RectTransform.AnchoredPosition = new Vector2(0f, (top ? -1f : 1f) * RewardSize.Y / 2f);
        return slot;
    }

    /// <summary>The bar across the whole row at mid height, behind the goals' markers, which scroll with it.</summary>
    private static RotatingMilestonesProgressBarWidget ProgressBar(SceneObject rows)
    {
        // The width of 100 is provisional; the anchors and size set below replace it with the
        // row's full width.
        var slider = ProgressBarKit.SliderBar(rows, "ProgressBar", Vector2.Zero, new Vector2(100f, BarHeight), UiPalette.KingdomGold);
        var rect = slider.SceneObject.RectTransform;
        rect.AnchorMin = new Vector2(0f, 0.5f);
        rect.AnchorMax = new Vector2(1f, 0.5f);
        rect.SizeDelta = new Vector2(0f, BarHeight);
        rect.AnchoredPosition = Vector2.Zero;
        var bar = slider.SceneObject.AddComponent<RotatingMilestonesProgressBarWidget>();
        bar.Slider = slider;
        // The markers get a stretched object of their own, added after the bar so that they lie
        // over it, and separate from the steps, which another pool spawns.
        var markers = UiKit.Stretch(UiKit.Child(rows, "Markers"));
        bar.MilestonesPool = markers.AddComponent<RotatingEventMilestoneWidgetsPool>();
        Spawning(bar.MilestonesPool, MarkerTemplateName, Marker);
        return bar;
    }

    /// <summary>A pool on its own object, spawning its template under it; as many made ahead as an event has steps.</summary>
    private static void Spawning<TWidget, TModel>(WidgetsPool<TWidget, TModel> pool, string templateName, Func<SceneObject> build)
        where TWidget : BaseWidget, IPooledWidget<TModel>
    {
        // The build function is handed over without being called here, so the template's objects
        // are made when the template asks for them.
        pool.WidgetTemplate = new Template(templateName, build);
        pool.WidgetsRoot = pool.SceneObject;
        pool.InitialSize = 8;
    }

    /// <summary>A goal's marker: a stone medallion with the goal's points, gold once reached.</summary>
    private static SceneObject Marker()
    {
        // The root has no parent at this point; the pool's WidgetsRoot says where the spawned
        // markers belong.
        var root = SceneObject.CreateRect("EventMilestoneMarker", null);
        root.RectTransform.SizeDelta = new Vector2(MarkerSize);
        var marker = root.AddComponent<RotatingEventMilestoneWidget>();
        UiKit.Backdrop(root, "Face", UiSprites.Round, UiPalette.Stone);
        // Glow, gold face and check share this one parent, so switching ReachedCheck on or off
        // changes the whole look, with the stone face left underneath.
        var reached = UiKit.Stretch(UiKit.Child(root, "Reached"));
        // Negative insets push the glow 16 beyond the medallion on each side, so a rim stays
        // visible around the gold face.
        var glow = UiKit.Inset(UiKit.Child(reached, "Glow"), -16f, -16f, -16f, -16f).AddComponent<Image>();
        UiKit.Slice(glow, UiSprites.Glow, UiPalette.KingdomGold);
        glow.RaycastTarget = false;
        UiKit.Backdrop(reached, "Face", UiSprites.Round, UiPalette.KingdomGold);
        // At (40, -40) from the centre, the check sits on the lower right edge, clear of most of
        // the number.
        UiKit.Icon(reached, "Check", CheckIcon, new Vector2(MarkerSize / 2f - 10f, -MarkerSize / 2f + 10f), 44f);
        marker.ReachedCheck = reached;
        // Added after the reached look so that the gold face does not cover the points.
        marker.PointsLabel = PanelKit.Text(root, "Points", "", Vector2.Zero, new Vector2(MarkerSize - 8f, 48f), UiKit.BodySize, Color.White);
        marker.NotReachedFontColor = UiPalette.ParchmentLight;
        marker.ReachedFontColor = Color.White;
        PanelKit.SetBold(marker.PointsLabel);
        GameKit.Outline(marker.PointsLabel.SceneObject);
        return root;
    }

    /// <summary>A step: the free reward at the top of the row, the premium one at its foot, the goal's point between.</summary>
    private static SceneObject Row()
    {
        var root = SceneObject.CreateRect("EventMilestoneRow", null);
        var rect = root.RectTransform;
        // Anchored to the parent's left edge over its full height, so the step's height follows
        // the board while its width stays at 196.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(RowSize.X, 0f);
        var row = root.AddComponent<MilestoneRewardsTandemWidget>();
        row.RewardRegular = Reward(root, "Regular", top: true, UiPalette.ParchmentLight);
        row.RewardPremium = Reward(root, "Premium", top: false, UiPalette.KingdomGold);
        // A rectangle of one unit at the step's centre, with nothing drawn on it: it serves as a
        // position, at the same mid height as the bar.
        row.GoalMarkerPos = UiKit.Placed(root, "GoalMarker", Vector2.Zero, Vector2.One).RectTransform;
        return root;
    }

    /// <summary>A reward's card: the icon, the amount, and under them the claim button, the taken mark or the lock.</summary>
    private static MilestoneRewardWidget Reward(SceneObject row, string track, bool top, Color face)
    {
        var root = UiKit.Child(row, track);
        var rect = root.RectTransform;
        // Both anchors are the same point, so SizeDelta is the card's real size. The card hangs
        // from the top edge or stands on the bottom one, moved inward by half its height.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, top ? 1f : 0f);
        rect.SizeDelta = RewardSize;
        rect.AnchoredPosition = new Vector2(0f, (top ? -1f : 1f) * RewardSize.Y / 2f);
        var widget = root.AddComponent<MilestoneRewardWidget>();
        // Sits on the card's root, so its alpha reaches the face, the icon and the controls
        // together.
        widget.FadeGroup = root.AddComponent<CanvasGroup>();
        UiKit.Backdrop(root, "Face", UiSprites.Panel, face);
        widget.RewardImage = UiKit.Icon(root, "Icon", "icon_currency_gems", new Vector2(0f, 50f), 96f);
        widget.RewardAmountLabel = PanelKit.Text(root, "Amount", "", new Vector2(0f, -14f), new Vector2(RewardSize.X - 12f, 46f), UiKit.SmallSize + 4f,
            UiPalette.WoodDark);
        PanelKit.SetBold(widget.RewardAmountLabel);
        // Button, taken mark and lock share this spot, so the widget must show one at a time. The
        // button, 64 high, spans -40 to -104 and stays inside the card's lower edge at -112.
        var action = new Vector2(0f, -72f);
        widget.Button = GameKit.Button<DuskwoldButtonBase>(root, "Claim", "Claim", ButtonStyle.Confirm, action, new Vector2(RewardSize.X - 20f, 64f));
        // a taken reward reads as done, not as a button: a check and the word in ink on a sunk plate, nothing green
        var claimed = UiKit.Placed(root, "Claimed", action, new Vector2(RewardSize.X - 30f, 56f));
        UiKit.Backdrop(claimed, "Face", UiSprites.Inset, UiPalette.ParchmentDark);
        // The plate is 184 - 30 = 154 wide, so the check is centred at -77 + 26 = -51 and ends at
        // -33. That is where the label's left inset of 44 begins, so word and check do not
        // overlap.
        UiKit.Icon(claimed, "Check", CheckIcon, new Vector2(-(RewardSize.X - 30f) / 2f + 26f, 0f), 36f).Color = UiPalette.WoodDark;
        var done = UiKit.Label(UiKit.Inset(UiKit.Child(claimed, "Label"), 44f, 0f, 6f, 0f), "Taken", UiKit.SmallSize, UiPalette.Ink);
        done.Alignment = TextAlignment.Center;
        done.Style = FontStyle.Bold;
        done.RaycastTarget = false;
        widget.ClaimedLook = claimed;
        var locked = UiKit.Placed(root, "Locked", action, new Vector2(60f, 60f));
        UiKit.Icon(locked, "Lock", HudIcons.Lock, Vector2.Zero, 52f);
        widget.LockedLook = locked;
        return widget;
    }

}
