using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Main.Icons;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>
/// Draws the event menu in the building screens' frame: the event's name and description, the time left, the
/// legendary hero's card, the board's heading (free track, points, premium track with its pass button) over a
/// scrolling list of steps, and at the bottom the way in or out of the event city, or the countdown to the start.
/// A step is a parchment row: the free reward, the goal in a medallion, the premium reward.
/// </summary>
public static class RotatingEventsMenuBuilder
{
    public const string RowTemplateName = "Duskwold/UI/Widgets/EventMilestoneRow";
    public static readonly Vector2 PanelSize = new(980f, 1500f);
    public static readonly Vector2 RowSize = new(860f, 112f);
    public static readonly Vector2 RewardSize = new(350f, 100f);
    public const float RowSpacing = 10f;
    public const float ListTop = 560f;
    public const float ListBottom = 190f;

    public static SceneObject Build()
    {
        var (menu, frame) = PanelKit.Menu<RotatingEventsMenu>("Weekly event", PanelSize, RotatingEventsMenu.CloseButtonName);
        var content = frame.Content;
        menu.EventNameLabel = Pinned(content, "EventName", -40f, new Vector2(880f, 64f), UiKit.TitleSize, UiPalette.WoodDark);
        PanelKit.SetBold(menu.EventNameLabel);
        menu.EventDescLabel = Pinned(content, "EventDesc", -112f, new Vector2(880f, 80f), UiKit.SmallSize - 2f, UiPalette.Ink);
        menu.EventDescLabel.Wrap = true;
        var time = UiKit.Placed(content, "TimeLeft", Vector2.Zero, new Vector2(600f, 56f));
        FramedMenu.PinToTop(time, 0.5f, new Vector2(0f, -222f));
        UiKit.Icon(time, "Clock", "icon_clock", new Vector2(-150f, 0f), 48f);
        menu.TimeLeftLabel = PanelKit.Text(time, "Label", "", new Vector2(40f, 0f), new Vector2(320f, 52f), UiKit.BodySize, UiPalette.WoodDark,
            TextAlignment.Left);
        PanelKit.SetBold(menu.TimeLeftLabel);

        menu.LegendaryHeroWidget = Hero(content);
        menu.RewardsBoardWidget = Board(content);
        menu.RankingOverviewWidget = Rankings.Views.RankingOverviewWidget.Build(content, Vector2.Zero);
        FramedMenu.PinToTop(menu.RankingOverviewWidget.SceneObject, 0.5f, new Vector2(0f, -475f));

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
        var left = -width / 2f;
        widget.HeroImage = UiKit.Icon(card, "HeroImage", "icon_hero_golden_dragon", new Vector2(left + 80f, 0f), 120f);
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

    private static RewardsBoardWidget Board(SceneObject content)
    {
        var board = UiKit.Inset(UiKit.Child(content, "RewardsBoard"), 30f, ListBottom, 30f, 540f);
        var widget = board.AddComponent<RewardsBoardWidget>();
        var heading = UiKit.Anchored(board, "Heading", new Vector2(0f, 1f), new Vector2(1f, 1f));
        heading.RectTransform.SizeDelta = new Vector2(0f, 130f);
        heading.RectTransform.AnchoredPosition = new Vector2(0f, -65f);
        var free = PanelKit.Text(heading, "FreeTitle", "Free", new Vector2(-265f, 30f), new Vector2(340f, 50f), UiKit.BodySize, UiPalette.WoodDark);
        PanelKit.SetBold(free);
        var points = PanelKit.Text(heading, "PointsTitle", "Points", new Vector2(0f, 40f), new Vector2(180f, 40f), UiKit.SmallSize, UiPalette.WoodDark);
        points.RaycastTarget = false;
        widget.PointsAmountLabel = PanelKit.Text(heading, "PointsAmount", "0", new Vector2(0f, -8f), new Vector2(180f, 56f), UiKit.TitleSize, UiPalette.KingdomBlue);
        PanelKit.SetBold(widget.PointsAmountLabel);
        var premium = PanelKit.Text(heading, "PremiumTitle", "Premium", new Vector2(265f, 30f), new Vector2(340f, 50f), UiKit.BodySize, UiPalette.KingdomGold);
        PanelKit.SetBold(premium);
        GameKit.Outline(premium.SceneObject);
        widget.PremiumButton = GameKit.Button<DuskwoldButtonBase>(heading, RotatingEventsMenu.PremiumButtonName, "Get the pass", ButtonStyle.Premium,
            new Vector2(265f, -30f), new Vector2(300f, 64f));
        var locked = UiKit.Placed(heading, "PremiumLocked", new Vector2(130f, 30f), new Vector2(56f, 56f));
        UiKit.Icon(locked, "Lock", HudIcons.Lock, Vector2.Zero, 48f);
        widget.PremiumLockedTab = locked;

        var view = UiKit.Inset(UiKit.Child(board, "Steps"), 0f, 0f, 0f, 140f);
        widget.ScrollRect = PanelKit.VerticalList(view, "Rows", out var rows);
        var layout = rows.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = RowSpacing;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        widget.ScrollContent = rows;
        widget.RowHeight = RowSize.Y + RowSpacing;
        var pool = rows.AddComponent<MilestoneRewardsTandemWidgetsPool>();
        pool.WidgetTemplate = new Template(RowTemplateName, Row);
        pool.WidgetsRoot = rows;
        pool.InitialSize = 8;
        widget.RewardsTandemWidgetsPool = pool;
        return widget;
    }

    /// <summary>A step: the free reward, the goal's medallion (gold once reached), the premium reward.</summary>
    private static SceneObject Row()
    {
        var root = SceneObject.CreateRect("EventMilestoneRow", null);
        root.RectTransform.SizeDelta = RowSize;
        var element = root.AddComponent<LayoutElement>();
        element.PreferredWidth = RowSize.X;
        element.PreferredHeight = RowSize.Y;
        var row = root.AddComponent<MilestoneRewardsTandemWidget>();
        row.RewardRegular = Reward(root, "Regular", new Vector2(-250f, 0f), UiPalette.ParchmentDark);
        row.RewardPremium = Reward(root, "Premium", new Vector2(250f, 0f), UiPalette.KingdomGold);
        var medal = UiKit.Placed(root, "Goal", Vector2.Zero, new Vector2(104f, 104f));
        UiKit.Backdrop(medal, "Face", UiSprites.Round, UiPalette.Stone);
        var reached = UiKit.Stretch(UiKit.Child(medal, "Reached"));
        UiKit.Backdrop(reached, "Face", UiSprites.Round, UiPalette.KingdomGold);
        row.ReachedCheck = reached;
        row.PointsLabel = PanelKit.Text(medal, "Points", "", Vector2.Zero, new Vector2(96f, 50f), UiKit.BodySize, Color.White);
        PanelKit.SetBold(row.PointsLabel);
        GameKit.Outline(row.PointsLabel.SceneObject);
        return root;
    }

    private static MilestoneRewardWidget Reward(SceneObject row, string track, Vector2 position, Color face)
    {
        var root = UiKit.Placed(row, track, position, RewardSize);
        var widget = root.AddComponent<MilestoneRewardWidget>();
        widget.FadeGroup = root.AddComponent<CanvasGroup>();
        UiKit.Backdrop(root, "Face", UiSprites.Panel, face);
        widget.RewardImage = UiKit.Icon(root, "Icon", "icon_currency_gems", new Vector2(-128f, 0f), 70f);
        widget.RewardAmountLabel = PanelKit.Text(root, "Amount", "", new Vector2(-18f, 0f), new Vector2(140f, 56f), UiKit.SmallSize + 2f,
            UiPalette.WoodDark, TextAlignment.Left);
        PanelKit.SetBold(widget.RewardAmountLabel);
        widget.Button = GameKit.Button<DuskwoldButtonBase>(root, "Claim", "Claim", ButtonStyle.Confirm, new Vector2(104f, 0f), new Vector2(130f, 72f));
        var claimed = UiKit.Placed(root, "Claimed", new Vector2(104f, 0f), new Vector2(130f, 62f));
        UiKit.Backdrop(claimed, "Face", UiSprites.Button, UiPalette.Confirm);
        var done = UiKit.Label(UiKit.Stretch(UiKit.Child(claimed, "Label")), "Taken", UiKit.SmallSize, Color.White);
        done.Alignment = TextAlignment.Center;
        done.Style = FontStyle.Bold;
        done.RaycastTarget = false;
        widget.ClaimedLook = claimed;
        var locked = UiKit.Placed(root, "Locked", new Vector2(118f, 0f), new Vector2(64f, 64f));
        UiKit.Icon(locked, "Lock", HudIcons.Lock, Vector2.Zero, 56f);
        widget.LockedLook = locked;
        return widget;
    }
}
