using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Engine.Injection;
using Duskwold.TestSupport;
using Duskwold.Tests.Game;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Shell.Hud;
using Duskwold.UI.Screens.Events.Services;
using Duskwold.UI.Screens.Events.Views;
using Duskwold.UI.Framework.Widgets.Milestones;
using Duskwold.UI.Screens.Shop.Services;

namespace Duskwold.Tests.UI.Screens.Events;

/// <summary>
/// The event menu and the event chest screen alone over models the test holds: the board's steps by state with a
/// claim sent for a claimable one only, the way into the event city; the chest board with an opened chest that can
/// no longer be bought, and the artifacts' line turning once every artifact is won.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class EventScreensTests : IDisposable
{
    private readonly List<string> _journal = [];
    private readonly List<string> _camera = [];
    private string _gachaBuildingId = "C50_GACHA";
    private bool _navigating;
    private readonly ScreenFixture _screen;
    private readonly bool[] _chests = [false, false, true, false, false, false, false, false, false];
    private readonly PassModel _pass = new();
    private readonly ButtonModel _button = new();
    private EventState _state = new(Started: true, InEventCity: false, TimeToStart: 0, TimeLeft: 3600);
    private readonly Artifact[] _artifacts = [new("icon_artifact_flaming_sword", true), new("icon_artifact_haste_amulet", false)];
    private Board _board = new(
    [
        new Tandem(50, new Reward("F_1", 1, eMilestoneRewardState.CLAIMABLE, false), new Reward("P_1", 1, eMilestoneRewardState.LOCKED, true)),
        new Tandem(100, new Reward("F_2", 2, eMilestoneRewardState.NOT_REACHED, false), new Reward("P_2", 2, eMilestoneRewardState.LOCKED, true)),
    ], Bar([50, 100], 60), false);

    public EventScreensTests() : this(window: false)
    {
    }

    private EventScreensTests(bool window)
    {
        _screen = new ScreenFixture(window);
        var service = CallLog.Create<IRotatingEventsUIService>(_journal, log =>
            log.Answers["GetRotatingEventSpinMenuUIModel"] = _ => new SpinModel(_gachaBuildingId, _chests, _artifacts));
        var models = CallLog.Create<IRotatingEventsUIModelsService>(_journal, log =>
        {
            log.Answers["GetRotatingEventsMenuModel"] = _ => new MenuModel(_board, _state);
            log.Answers["GetPremiumPassPopupUIModel"] = _ => _pass;
            log.Answers["GetRotatingEventMainMenuWidgetModel"] = _ => _button;
        });
        _screen.Show(new EventViews(), bind: c =>
        {
            c.BindInstance(GameTexts.Load()).AsSingle();
            c.BindInstance(service).AsSingle();
            c.BindInstance(models).AsSingle();
            c.BindInstance(CallLog.Create<IUICameraService>(_camera)).AsSingle();
            c.BindInstance(CallLog.Create<INavigationUIService>([], log => log.Answers["get_IsNavigating"] = _ => _navigating)).AsSingle();
            // numbers written as the game writes them
            c.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
            c.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
            c.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
        });
    }

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void The_event_menu_shows_its_steps_by_state_claims_only_a_reached_one_and_enters_the_event_city()
    {
        _screen.Controller<RotatingEventsMenuController>().ShowMenu();
        _screen.StepUntil(() => _screen.CanTap(RotatingEventsMenu.EnterButtonName), "the event menu");
        _screen.Step(20);

        Assert.Contains("The Test Week", _screen.TextsWithin(nameof(RotatingEventsMenu)));
        var banner = ((RotatingEventsMenu)_screen.Controller<RotatingEventsMenuController>().View).EventBannerImage!;
        Assert.True(banner.SceneObject.ActiveInHierarchy);
        Assert.Equal("banner_event_city_50", banner.Sprite?.Name);
        var claim = MilestoneRewardWidget.NamePrefix + "Regular_1" + MilestoneRewardWidget.ClaimSuffix;
        Assert.Null(_screen.TryFind(MilestoneRewardWidget.NamePrefix + "Regular_2" + MilestoneRewardWidget.ClaimSuffix));
        _screen.Tap(claim);
        _screen.Tap(RotatingEventsMenu.EnterButtonName);

        Assert.Contains("ClaimReward(F_1, System.Action)", _journal);
        Assert.DoesNotContain(_journal, c => c.StartsWith("ClaimReward(F_2", StringComparison.Ordinal));
        Assert.Contains("EnterEvent()", _journal);
        Assert.DoesNotContain(_screen.Problems, p => p.StartsWith("[Exception]", StringComparison.Ordinal));
    }

    /// <summary>
    /// The way in or out follows where the player stands and whether the event has begun: in the event city only the
    /// way out, whatever the event's state; outside it the way in once the event has begun (also past its finish),
    /// before that the countdown to the start in up to three units while the time left keeps to two.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false, false)]
    [InlineData(false, true, false, false, true)]
    [InlineData(true, false, false, true, false)]
    [InlineData(true, true, false, false, true)]
    public void The_menu_offers_the_way_in_or_out_and_before_the_start_counts_down_to_it(bool started, bool inEventCity, bool countdown, bool enter, bool leave)
    {
        // two days, three hours, four minutes and five seconds to go
        const int toStart = ((2 * 24 + 3) * 60 + 4) * 60 + 5;
        _state = new EventState(started, inEventCity, started ? 0 : toStart, toStart + 6 * 24 * 3600);
        _screen.Controller<RotatingEventsMenuController>().ShowMenu();
        var menu = (RotatingEventsMenu)_screen.Controller<RotatingEventsMenuController>().View;
        _screen.StepUntil(() => _screen.CanTap(RotatingEventsMenu.CloseButtonName), "the event menu");

        Assert.Equal((countdown, enter, leave),
            (menu.EventStartingInfo!.ActiveInHierarchy, menu.EnterEventButton!.SceneObject.ActiveInHierarchy, menu.LeaveEventButton!.SceneObject.ActiveInHierarchy));
        Assert.Equal(2, menu.TimeLeftLabel!.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length);
        if (countdown)
        {
            Assert.Equal(3, menu.EventStartingTimerLabel!.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length);
        }
    }

    /// <summary>Past the finish the event still counts as begun: the way in stays, and the time left reads as none.</summary>
    [Fact]
    public void Past_the_finish_the_way_in_stays_and_no_time_is_left()
    {
        _state = new EventState(Started: true, InEventCity: false, TimeToStart: 0, TimeLeft: -90);
        _screen.Controller<RotatingEventsMenuController>().ShowMenu();
        var menu = (RotatingEventsMenu)_screen.Controller<RotatingEventsMenuController>().View;
        _screen.StepUntil(() => _screen.CanTap(RotatingEventsMenu.EnterButtonName), "the way in");

        Assert.False(menu.EventStartingInfo!.ActiveInHierarchy);
        Assert.DoesNotContain(menu.TimeLeftLabel!.Value, c => char.IsDigit(c) && c != '0');
    }

    private static readonly int[] Goals = [50, 100, 250, 400, 600, 800, 1000, 1300, 1600, 2000];

    /// <summary>Ten steps at <paramref name="points"/>: the free rewards reached are taken but those listed as
    /// claimable, the premium ones locked.</summary>
    private static Board TenSteps(int points, params int[] claimable) => new(
    [
        .. Goals.Select((goal, i) => new Tandem(goal,
            new Reward("F_" + (i + 1), i + 1, claimable.Contains(i + 1) ? eMilestoneRewardState.CLAIMABLE
                : points >= goal ? eMilestoneRewardState.CLAIMED : eMilestoneRewardState.NOT_REACHED, false),
            new Reward("P_" + (i + 1), i + 1, eMilestoneRewardState.LOCKED, true))),
    ], Bar(Goals, points), false);

    private RewardsBoardWidget OpenTheBoard(Board board)
    {
        _board = board;
        _screen.Controller<RotatingEventsMenuController>().ShowMenu();
        _screen.StepUntil(() => _screen.CanTap(RotatingEventsMenu.EnterButtonName), "the event menu");
        // the glide to the step that matters, once the menu stands
        _screen.Advance(RewardsBoardWidget.FocusSeconds + 0.3);
        return ((RotatingEventsMenu)_screen.Controller<RotatingEventsMenuController>().View).RewardsBoardWidget!;
    }

    private static float WorldX(Duskwold.Engine.Scenes.Transform transform) => transform.Position.X;

    /// <summary>
    /// The bar runs under the steps with one marker per goal, each under its own step, the reached ones marked, and
    /// fills to the points: between the last goal reached and the next by the share of the way made. The same steps
    /// read again only redraw the rows; another number of steps lays them out anew.
    /// </summary>
    [Fact]
    public void The_bar_puts_a_marker_under_every_step_and_fills_to_the_points_between_the_goals()
    {
        var board = OpenTheBoard(TenSteps(420, 4));
        var bar = board.MilestonesProgressBar!;
        var markers = bar.MilestonesPool!.Widgets;

        Assert.Equal(Enumerable.Range(1, 10).Select(i => RotatingEventMilestoneWidget.NamePrefix + i), markers.Select(m => m.SceneObject.Name));
        Assert.Equal([true, true, true, true, false, false, false, false, false, false], markers.Select(m => m.ReachedCheck!.ActiveSelf));
        Assert.Equal(["50", "100", "250", "400", "600"], markers.Take(5).Select(m => m.PointsLabel!.Value));
        for (var i = 0; i < 10; i++)
            Assert.Equal(WorldX(board.Rows[i].GoalMarkerPos!), WorldX(markers[i].Transform), 1f);
        // 420 points: a tenth of the way from the goal of 400 to that of 600
        var fill = bar.Slider!.FillRect!;
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        fill.GetWorldCorners(corners);
        var (fourth, fifth) = (WorldX(markers[3].Transform), WorldX(markers[4].Transform));
        Assert.Equal(fourth + 0.1f * (fifth - fourth), Math.Max(corners[0].X, corners[2].X), 4f);
        Assert.Equal("420", board.PointsAmountLabel!.Value);

        // the rows' models are read live: the same number of steps keeps the rows and redraws them
        var rows = board.Rows.ToList();
        board.SetData(TenSteps(420, 4));
        Assert.Equal(rows, board.Rows);
        board.SetData(TenSteps(420).WithSteps(3));
        Assert.Equal(3, board.Rows.Count);
        Assert.Equal(["50", "100", "250"], bar.MilestonesPool.Widgets.Select(m => m.PointsLabel!.Value));
        Assert.Equal(WorldX(board.Rows[2].GoalMarkerPos!), WorldX(bar.MilestonesPool.Widgets[2].Transform), 1f);
        Assert.DoesNotContain(_screen.Problems, p => p.StartsWith("[Exception]", StringComparison.Ordinal));
    }

    /// <summary>
    /// The bar's lookups hand back the markers themselves, in spawn order: the last whose goal is at or below the
    /// points and the first above them, also with goals out of order; the board's end and last goal read them.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 100, 250 }, 100, 1, 2, 100)]
    [InlineData(new[] { 50, 100, 250 }, 30, -1, 0, 0)]
    [InlineData(new[] { 50, 100, 250 }, 250, 2, -1, 250)]
    [InlineData(new[] { 300, 100, 600 }, 150, 1, 0, 100)]
    [InlineData(new[] { 300, 100, 600 }, 400, 1, 2, 100)]
    public void The_bars_lookups_give_the_last_marker_reached_and_the_first_ahead_in_spawn_order(int[] goals, int points, int previous, int next, int lastReached)
    {
        var bar = OpenTheBoard(TenSteps(420)).MilestonesProgressBar!;
        bar.SetData(Bar(goals, points), null);
        var markers = bar.MilestonesPool!.Widgets;

        Assert.Same(previous < 0 ? null : markers[previous], bar.GetPrevMilestoneFromReference(points));
        Assert.Same(next < 0 ? null : markers[next], bar.GetNextMilestoneFromReference(points));
        Assert.Equal(next < 0, bar.IsEndReached);
        Assert.Equal(lastReached, bar.PointsLastMilestoneReached);
    }

    /// <summary>
    /// Once the menu stands the board glides to the first step with a reward to claim, else to the last goal reached,
    /// bringing the step to the view's left edge as far as the row lets it; past the last goal to the row's end, also
    /// with a claim left behind; below the first goal it stays at its start.
    /// </summary>
    [Theory]
    [InlineData(420, new int[0], 4)]
    [InlineData(420, new[] { 2 }, 2)]
    [InlineData(800, new int[0], 6)]
    [InlineData(1300, new int[0], -1)]
    [InlineData(2000, new[] { 2 }, -1)]
    [InlineData(30, new int[0], 0)]
    public void The_board_glides_to_the_first_claim_or_the_last_goal_reached(int points, int[] claimable, int atTheLeft)
    {
        var board = OpenTheBoard(TenSteps(points, claimable));
        var scroll = board.ScrollRect!;

        switch (atTheLeft)
        {
            case -1:
                Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 2);
                break;
            case 0:
                Assert.Equal(0f, scroll.HorizontalNormalizedPosition, 2);
                break;
            default:
                var row = board.Rows[atTheLeft - 1];
                var left = Duskwold.UI.Framework.Widgets.Utils.UIRectUtils.GetElementPosInViewport(row.Transform, scroll.Viewport!, 0f, 0.5f).X - row.RowRect.Rect.Width / 2f;
                Assert.Equal(0f, left, 1f);
                Assert.Same(row, board.FindWidgetToFocusOn());
                break;
        }
    }

    /// <summary>A reward taken reads as done, its check and word in ink on a plain plate: nothing of it is the green of
    /// the Claim button a reward still to take wears. One not reached yet keeps its colours; the pass's locked are dimmed.</summary>
    [Fact]
    public void A_taken_reward_shows_a_check_and_no_green_of_a_claim_button()
    {
        var board = OpenTheBoard(TenSteps(420, 4));
        var (taken, toTake) = (board.Rows[0].RewardRegular!, board.Rows[3].RewardRegular!);
        Assert.Equal((eMilestoneRewardState.CLAIMED, eMilestoneRewardState.CLAIMABLE), (taken.State, toTake.State));
        Assert.True(taken.ClaimedLook!.ActiveInHierarchy);
        Assert.False(taken.Button!.SceneObject.ActiveInHierarchy);
        Assert.True(toTake.Button!.SceneObject.ActiveInHierarchy);
        var images = taken.ClaimedLook.GetComponentsInChildren<Duskwold.Engine.UI.Image>().ToList();
        Assert.Contains(images, i => i.SceneObject.Name == "Check" && i.SceneObject.ActiveInHierarchy);
        Assert.DoesNotContain(images, i => i.Color == Duskwold.UI.Framework.Core.Kit.UiPalette.Confirm);
        Assert.Equal(Duskwold.UI.Framework.Core.Kit.UiPalette.Ink, taken.ClaimedLook.GetComponentsInChildren<Duskwold.Engine.UI.Text>().Single().Color);
        // a free reward not reached yet is shown as it will be given, not greyed as if out of reach; the pass's are dimmed
        var (ahead, locked) = (board.Rows[5].RewardRegular!, board.Rows[5].RewardPremium!);
        Assert.Equal((eMilestoneRewardState.NOT_REACHED, eMilestoneRewardState.LOCKED), (ahead.State, locked.State));
        Assert.True(ahead.FadeGroup!.Alpha == 1f && locked.FadeGroup!.Alpha < 1f, $"ahead at {ahead.FadeGroup.Alpha}, locked at {locked.FadeGroup!.Alpha}");
    }

    /// <summary>A reward's amount is the short number alone, in both tracks; an empty step shows none.</summary>
    [Fact]
    public void A_rewards_amount_reads_as_a_short_number()
    {
        var board = OpenTheBoard(new Board(
        [
            new Tandem(50, new Reward("F_1", 1, eMilestoneRewardState.CLAIMABLE, false, 25), new Reward("P_1", 1, eMilestoneRewardState.LOCKED, true, 1500)),
            new Tandem(100, new Reward("F_2", 2, eMilestoneRewardState.NONE, false), new Reward("P_2", 2, eMilestoneRewardState.LOCKED, true, 2_000_000)),
        ], Bar([50, 100], 60), false));

        var prettifier = _screen.Resolve<IPrettifierService>();
        Assert.Equal(["25", prettifier.ToShortNumber(1500, 2), "", prettifier.ToShortNumber(2_000_000, 2)],
            board.Rows.SelectMany(row => new[] { row.RewardRegular!, row.RewardPremium! }).Select(reward => reward.RewardAmountLabel!.Value));
    }

    [ScreenshotFact]
    public void The_board_is_drawn_glided_to_its_first_claim()
    {
        using var shot = new EventScreensTests(window: true);
        var board = shot.OpenTheBoard(TenSteps(900, 6));
        shot._screen.Step(10);
        Assert.Same(board.Rows[5], board.FindWidgetToFocusOn());
        Assert.Equal("900", board.PointsAmountLabel!.Value);
        shot._screen.Screenshot("events", "rewards_board.png");
    }

    /// <summary>Past a goal with nothing left to claim: the board stands at the last reward taken.</summary>
    [ScreenshotFact]
    public void The_board_is_drawn_at_a_reward_taken()
    {
        using var shot = new EventScreensTests(window: true);
        shot.OpenTheBoard(TenSteps(420));
        shot._screen.Step(10);
        shot._screen.Screenshot("events", "rewards_board_taken.png");
    }

    [Fact]
    public void The_premium_button_opens_the_pass_popup_which_sells_the_pass_shows_its_rewards_and_closes_once_it_is_bought()
    {
        _screen.Controller<RotatingEventsMenuController>().ShowMenu();
        _screen.StepUntil(() => _screen.CanTap(RotatingEventsMenu.PremiumButtonName), "the event menu");
        _pass.Started = false;
        _screen.Tap(RotatingEventsMenu.PremiumButtonName);
        _screen.StepUntil(() => _screen.CanTap(PremiumPassPopup.PurchaseButtonName), "the premium pass popup");
        var popup = (PremiumPassPopup)_screen.Controller<PremiumPassPopupController>().View;
        _screen.Step(20);

        var texts = _screen.TextsWithin(nameof(PremiumPassPopup));
        Assert.Contains("Premium pass", texts);
        Assert.Contains("4.99 EUR", texts);
        Assert.Equal(["x1", "x6", "x160"], popup.RewardPool!.Widgets.Select(w => w.AmountLabel!.Value));
        Assert.True(popup.RewardPool.Widgets[1].ChestIcon!.SceneObject.ActiveSelf);
        Assert.False(popup.RewardPool.Widgets[1].Icon!.SceneObject.ActiveSelf);
        Assert.False(popup.StartedContent!.ActiveSelf);
        Assert.True(popup.NotStartedContent!.ActiveSelf);

        // the event begins while the popup is open: the line for a running event
        _pass.Started = true;
        popup.OnRotatingEventStarted("EVENT");
        Assert.True(popup.StartedContent.ActiveSelf);

        _screen.Tap(LegendaryHeroWidget.InfoButtonName);
        _screen.Tap(PremiumPassPopup.PurchaseButtonName);
        Assert.Contains("OnHeroInfoButtonPressed(GOLDEN_DRAGON)", _journal);
        Assert.Equal(["PurchasePremiumPass()"], _journal.Where(c => c.StartsWith("Purchase", StringComparison.Ordinal)));

        // bought: nothing is left to sell and the popup gives the event menu back
        popup.OnRotatingEventPremiumPassPurchased("EVENT");
        _screen.StepUntil(() => _screen.CanTap(RotatingEventsMenu.PremiumButtonName) && _screen.TryFind(PremiumPassPopup.PurchaseButtonName) == null,
            "the event menu again");
        Assert.DoesNotContain(_screen.Problems, p => p.StartsWith("[Exception]", StringComparison.Ordinal));
    }

    /// <summary>The pass popup closes by itself once the event ends or the pass is bought; a claim or points won leave it open.</summary>
    [Theory]
    [InlineData("finished", false)]
    [InlineData("bought", false)]
    [InlineData("claimed", true)]
    [InlineData("scored", true)]
    public void The_pass_popup_closes_by_itself_when_the_event_ends_or_the_pass_is_bought(string news, bool staysOpen)
    {
        _screen.Controller<RotatingEventsMenuController>().ShowMenu();
        _screen.StepUntil(() => _screen.CanTap(RotatingEventsMenu.PremiumButtonName), "the event menu");
        _screen.Tap(RotatingEventsMenu.PremiumButtonName);
        _screen.StepUntil(() => _screen.CanTap(PremiumPassPopup.PurchaseButtonName), "the premium pass popup");
        var popup = (PremiumPassPopup)_screen.Controller<PremiumPassPopupController>().View;

        _screen.OnMainThread(() =>
        {
            switch (news)
            {
                case "finished": popup.OnRotatingEventFinished("EVENT"); break;
                case "bought": popup.OnRotatingEventPremiumPassPurchased("EVENT"); break;
                case "claimed": popup.OnRotatingEventRewardClaimed("F_1"); break;
                default: popup.OnRotatingEventScoreAdded(10); break;
            }
        });
        _screen.Step(60);

        Assert.Equal(staysOpen, _screen.CanTap(PremiumPassPopup.PurchaseButtonName));
        Assert.Equal(staysOpen ? PremiumPassPopup.Id : RotatingEventsMenu.Id, _screen.Menus.TopmostMenu?.MenuId);
    }

    [Fact]
    public void The_chest_board_sells_only_shut_chests_and_the_artifacts_line_turns_once_all_are_won()
    {
        var controller = _screen.Controller<RotatingEventSpinMenuController>();
        controller.ShowMenu();
        _screen.StepUntil(() => _screen.CanTap(RotatingEventSpinChestWidget.NamePrefix + "0"), "the chest board");
        _screen.Step(20);
        var menu = (RotatingEventSpinMenu)controller.View!;

        Assert.Equal(9, menu.ChestPool!.Widgets.Count);
        Assert.True(menu.ChestPool.Widgets[2].IsOpen);
        Assert.False(menu.ChestPool.Widgets[2].Button!.Interactable);
        _screen.Tap(RotatingEventSpinChestWidget.NamePrefix + "2");
        _screen.Tap(RotatingEventSpinChestWidget.NamePrefix + "4");
        Assert.Equal(["OnChestPressed(4)"], _journal.Where(c => c.StartsWith("OnChestPressed", StringComparison.Ordinal)));
        Assert.Contains("Each chest may hold an artifact", string.Join(" ", _screen.TextsWithin(nameof(RotatingEventSpinMenu))));

        // the chest bought and the last artifact won: the board and the line are drawn anew
        _chests[4] = true;
        _artifacts[1].IsUnlocked = true;
        menu.Refresh();
        _screen.Step();
        Assert.True(menu.ChestPool.Widgets[4].IsOpen);
        Assert.False(menu.ChestPool.Widgets[4].Button!.Interactable);
        Assert.Contains("Every artifact is yours", string.Join(" ", _screen.TextsWithin(nameof(RotatingEventSpinMenu))));
        Assert.DoesNotContain(_screen.Problems, p => p.StartsWith("[Exception]", StringComparison.Ordinal));
    }

    /// <summary>
    /// The chest screen keeps the chest building in the free part of the screen: once shown it stores the zoom and
    /// centres on the building (a city without one, which a developer's key can open it in, frames nothing); a popup
    /// closed over it redraws the board on the same chest widgets while no chest changed; closing it puts the zoom back
    /// unless a navigation is under way, which sets the camera itself.
    /// </summary>
    [Theory]
    [InlineData("C50_GACHA", false, true, true)]
    [InlineData("C50_GACHA", true, true, false)]
    [InlineData("???", false, false, true)]
    public void The_chest_screen_frames_its_building_redraws_on_focus_and_gives_the_zoom_back_unless_navigating(string gachaBuildingId, bool navigating,
        bool framed, bool zoomRestored)
    {
        _gachaBuildingId = gachaBuildingId;
        var controller = _screen.Controller<RotatingEventSpinMenuController>();
        controller.ShowMenu();
        var menu = (RotatingEventSpinMenu)controller.View!;
        _screen.StepUntil(() => _screen.CanTap(RotatingEventSpinChestWidget.NamePrefix + "0"), "the chest board");
        _screen.Step(5);
        string[] framing = framed ? ["StoreZoomFactor()", "CenterOnBuilding(" + gachaBuildingId] : [];
        Assert.Equal(framing, _camera.Select(c => c.Split(',')[0]).Where(c => c is "StoreZoomFactor()" || c.StartsWith("CenterOnBuilding", StringComparison.Ordinal)));
        var chests = menu.ChestPool!.Widgets.ToList();

        var pass = _screen.Controller<PremiumPassPopupController>();
        pass.ShowMenu();
        _screen.StepUntil(() => _screen.CanTap(PremiumPassPopup.PurchaseButtonName), "a popup over the chests");
        _artifacts[1].IsUnlocked = true;
        pass.HideMenu();

        _screen.StepUntil(() => menu.HasFocus, "the chests in front again");
        _screen.Step();
        Assert.Contains("Every artifact is yours", string.Join(" ", _screen.TextsWithin(nameof(RotatingEventSpinMenu))));
        Assert.Equal(chests, menu.ChestPool.Widgets);

        _navigating = navigating;
        var beforeClosing = _camera.Count;
        controller.HideMenu();
        _screen.StepUntil(() => !menu.SceneObject.ActiveSelf, "the chests closed");
        Assert.Equal(zoomRestored, _camera.Skip(beforeClosing).Contains("RestoreZoomFactor()"));
    }

    /// <summary>
    /// The chest screen's controller made on first use (perhaps over a building menu that stored the player's zoom)
    /// hides its new screen at once: that hide ends no showing, so it gives back no zoom.
    /// </summary>
    [Fact]
    public void Making_the_chest_screen_gives_back_no_zoom_it_never_stored()
    {
        var controller = _screen.Controller<RotatingEventSpinMenuController>();
        _screen.Step(5);

        Assert.NotNull(controller.View);
        Assert.DoesNotContain("RestoreZoomFactor()", _camera);
    }

    /// <summary>
    /// The header's event button: hidden while its header hides it, even with an event counting down; shown once the
    /// header shows again, with the event's time, and the event then counts as seen; an event whose countdown is not
    /// to show leaves it hidden and deaf to taps.
    /// </summary>
    [Fact]
    public void The_headers_event_button_shows_only_unhidden_and_while_the_event_counts_down()
    {
        var header = new HeaderLayout(UIContextData.EVENT, UiKit.Child(_screen.Menus.SceneObject, "TopBar"), UiKit.Child(_screen.Menus.SceneObject, "Content"));
        var widget = (RotatingEventMainMenuWidget)new RotatingEventHeaderEntry().Build(header).Widget;
        _screen.Container.InjectHierarchy(header.Content);
        widget.Initialize();
        const string seen = "TryUpdateFirstTimeSeenEventProgressGoal()";

        widget.SetForceHidden(true);
        Assert.Equal((false, false, false), (widget.IsShown, widget.Button!.Interactable, widget.VisibleContent!.ActiveSelf));
        Assert.DoesNotContain(seen, _journal);

        widget.SetForceHidden(false);
        Assert.Equal((true, true, true), (widget.IsShown, widget.Button.Interactable, widget.VisibleContent.ActiveSelf));
        Assert.Equal("2d 3h", widget.TimeLabel!.Value);
        Assert.Equal((true, false), (widget.StartedContent!.ActiveSelf, widget.NotStartedContent!.ActiveSelf));
        Assert.Contains(seen, _journal);

        _button.IsActive = false;
        widget.Refresh();
        Assert.Equal((false, false, false), (widget.IsShown, widget.Button.Interactable, widget.VisibleContent.ActiveSelf));
    }

    private sealed class ButtonModel : IRotatingEventMainMenuWidgetUIModel
    {
        public bool IsActive { get; set; } = true;

        public string Time => "2d 3h";

        public string Icon => "";

        public IRotatingEventMainMenuWidgetUIModel.eState State => IRotatingEventMainMenuWidgetUIModel.eState.STARTED;
    }

    private sealed class EventViews : ScreenInstaller
    {
        public override void InstallViews(DiContainer container) =>
            RegisterMenus(container, (RotatingEventsMenu.TemplateName, RotatingEventsMenuBuilder.Build),
                (RotatingEventSpinMenu.TemplateName, RotatingEventSpinMenuBuilder.Build), (PremiumPassPopup.TemplateName, PremiumPassPopupBuilder.Build));
    }

    private sealed class Artifact(string icon, bool unlocked) : IRotatingEventSpinArtifactUIModel
    {
        public string Description => icon + " does something";

        public string Icon => icon;

        public bool IsUnlocked { get; set; } = unlocked;
    }

    private sealed class SpinModel(string gachaBuildingId, bool[] chests, Artifact[] artifacts) : IRotatingEventSpinMenuUIModel
    {
        public string GachaBuildingId => gachaBuildingId;

        public IReadOnlyList<IRotatingEventSpinArtifactUIModel> ArtifactModels => artifacts;

        public IReadOnlyList<bool> ChestStates => [.. chests];
    }

    private sealed record Reward(string Id, int Position, eMilestoneRewardState State, bool IsPremium, int RewardAmount = 10) : IMilestoneRewardUIModel
    {
        public string RewardIcon => "icon_currency_gems";
    }

    private sealed record Tandem(int GoalValue, IMilestoneRewardUIModel RewardRegular, IMilestoneRewardUIModel RewardPremium) : IMilestoneRewardsTandemUIModel;

    private sealed record Board(IReadOnlyList<IMilestoneRewardsTandemUIModel> RewardsTandems, IMilestonesProgressBarUIModel ProgressBarModel, bool HasPremiumPass)
        : IRewardsBoardUIModel
    {
        /// <summary>The board of another event with only its first steps and goals.</summary>
        public Board WithSteps(int count) => new([.. RewardsTandems.Take(count)],
            new ProgressBar([.. ProgressBarModel.Milestones.Take(count)], ProgressBarModel.CurrentPoints), HasPremiumPass);
    }

    private sealed record ProgressBar(IEnumerable<IMilestoneUIModel> Milestones, int CurrentPoints) : IMilestonesProgressBarUIModel;

    private sealed record Milestone(int Position, int Points, bool IsReached) : IMilestoneUIModel;

    private static ProgressBar Bar(int[] goals, int points) => new([.. goals.Select((goal, i) => new Milestone(i + 1, goal, points >= goal))], points);

    private sealed record Hero(string HeroId, string HeroName, string HeroIconName, string HeroInfo) : ILegendaryHeroUIModel;

    private sealed record PassReward(string Icon, bool IsChest, string AmountFormatted, ePremiumPassRewardType RewardType, string InternalId) : IPremiumPassRewardUIModel;

    private sealed class PassModel : IPremiumPassPopupUIModel
    {
        private readonly List<string> _storeCalls = [];

        public bool Started { get; set; }

        public bool HasEventStarted => Started;

        public string LegendaryHeroId => "GOLDEN_DRAGON";

        public ILegendaryHeroUIModel LegendaryHeroModel => new Hero(LegendaryHeroId, "Golden Dragon", "icon_hero_golden_dragon", "Reach the last step");

        public IInAppUIModel? InAppModel => CallLog.Create<IInAppUIModel>(_storeCalls, log =>
        {
            log.Answers["get_Title"] = _ => "Premium pass";
            log.Answers["get_Price"] = _ => "4.99 EUR";
            log.Answers["get_IsSoldByStore"] = _ => true;
        });

        public IReadOnlyList<IPremiumPassRewardUIModel> RewardModels =>
        [
            new PassReward("icon_hero_golden_dragon_mini", false, "x1", ePremiumPassRewardType.HERO, "GOLDEN_DRAGON"),
            new PassReward("icon_chest_event_monster", true, "x6", ePremiumPassRewardType.GACHA, "EVENT_MONSTER_CHEST_SPIN"),
            new PassReward("icon_currency_gems", false, "x160", ePremiumPassRewardType.RESOURCE, "gems"),
        ];
    }

    private sealed record EventState(bool Started, bool InEventCity, int TimeToStart, int TimeLeft);

    private sealed class MenuModel(Board board, EventState state) : IRotatingEventsMenuUIModel
    {
        public string LegendaryHeroId => "GOLDEN_DRAGON";

        public string EventName => "The Test Week";

        public string EventDesc => "Win its battles.";

        public string EventBannerIcon => "banner_event_city_50";

        public ILegendaryHeroUIModel LegendaryHeroModel => new Hero(LegendaryHeroId, "Golden Dragon", "icon_hero_golden_dragon", "Reach the last step");

        public IRewardsBoardUIModel RewardsBoarModel => board;

        public bool HasEventStarted => state.Started;

        public int TimeToStartEvent => state.TimeToStart;

        public int TimeLeft => state.TimeLeft;

        public bool IsCurrentCityEvent => state.InEventCity;
    }
}
