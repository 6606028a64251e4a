/*
 * Runs the ranking menus, the event strip and the claim of ranking prizes against real ranking
 * classes, with fakes for the event, nick, avatar and reward services around them. The constructor
 * binds everything and then pours three server replies into the controller, so a test begins with
 * its ranking loaded. Tests that need another score, place or a window build a second instance
 * through the private constructor and dispose of it themselves. The finished, claimed and pending
 * fields feed the fakes when they are asked, so they may be set after construction. Menu tests
 * open a menu, step until a named button can be tapped, and only then read it.
 */
using Duskwold.Engine;
using Duskwold.Framework.Json;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Avatars.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.Rankings.Domain;
using Duskwold.Modules.Rankings.Services;
using Duskwold.Server.Calls;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.TestSupport;
using Duskwold.Tests.Content;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.UI.Screens.Chests.Services;
using Duskwold.UI.Screens.Rankings.Installer;
using Duskwold.UI.Screens.Rankings.Services;
using Duskwold.UI.Screens.Rankings.Views;
using Duskwold.Framework.Collections;
using Duskwold.UI.Shell.Ports;
using Texts = Duskwold.Engine.Localization.Localization;
namespace Duskwold.Tests.UI.Screens.Rankings;

/// <summary>
/// The ranking screens built alone over the real rankings service: a ranking the server sent (the player 0-based at
/// place 10, three players above and two below), the current event "EV" with its tiers, and a tier table that also
/// holds another event whose range covers every place, listed first.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class RankingScreensTests : IDisposable
{
    /// <summary>
    /// One row as the server sends it, reused for the other players. The constructor makes variants
    /// by replacing the nick or the score as text, so a change to either here must be made there
    /// too, or Replace quietly changes nothing.
    /// </summary>
    private const string Rows = """{"id_user":"a","nick":"ALDRIC#1000","avatar_character":"avatar_knight","ranking_score":900.9}""";

    private readonly ScreenFixture _screen;
    private readonly DuskwoldRankingController _controller;

    public RankingScreensTests() : this(false)
    {
    }

    /// <summary>
    /// Private, because the test runner accepts only one public constructor on a test class. The
    /// position is 0-based and goes into the three replies along with the score, so the default 10
    /// is shown as place 11.
    /// </summary>
    private RankingScreensTests(bool window, int score = 700, int position = 10)
    {
        _screen = new ScreenFixture(window);
        _screen.Show(new RankingScreensInstaller(), bind: container =>
        {
            container.BindInstance(new Texts(Path.Combine(ContentSet.ContentRoot(), "texts")));
            // The tier table is bound as configuration and the real tier repository is bound over
            // it, so the medals and prizes that the tests expect follow from the ranges in
            // Configuration.
            container.BindInstance(Configuration());
            container.BindInstance(new CallFactory());
            ((Duskwold.Engine.Injection.IInstaller)new Duskwold.Framework.Shared.Prettifier.PrettifierInstaller()).InstallBindings(container);
            container.BindInstance(new Time());
            container.Bind<ITimeProvider>().FromInstance(Fake.Of<ITimeProvider>(("Time", 5000)));
            // The nick carries a number tail, which lets the tests tell the player's short name,
            // ANNA, from the full one.
            container.BindInstance(Fake.Of<IRankingNickService>(("Nick", "ANNA#1234"), ("HasDefaultNick", false)));
            container.BindInstance(Fake.Of<IAvatarService>(("CurrentAvatar", Fake.Of<IAvatarStaticModel>(("Id", "avatar_lady")))));
            // The two ids do different work: EV matches the event_id of the tiers, and RUN_1 is
            // the end of the ranking ids in the replies. HasFinished and HasClaimedRankingReward
            // are given as functions, so they follow the fields at the moment of the call.
            container.BindInstance(Fake.Of<ICurrentRotatingEventService>(("HasEvent", true), ("EventDynamicId", "RUN_1"), ("EventStaticId", "EV"),
                ("HasFinished", (Fake.Answer)(_ => _finished)), ("HasClaimedRankingReward", (Fake.Answer)(_ => _claimed))));
            container.BindInstance(Fake.Of<IRankingEventsEmitter>());
            // The reward of 40 gems is what the prizes menu later shows as x40. Clearing the
            // pending id sets the field to null, which is how a test sees whether an offer has
            // used it up.
            container.BindInstance(Fake.Of<IRotatingEventsSystem>(("GetRewardStaticModel", Fake.Of<IRotatingEventRewardStaticModel>(
                ("Type", "RESOURCE"), ("InternalId", "gems"), ("Amount", 40))), ("RewardsPendingEventId", (Fake.Answer)(_ => _pending)),
                ("ClearRewardsPendingEventId", (Fake.Answer)(_ => _pending = null))));
            container.BindInstance(Fake.Of<IRotatingEventSummary>(("GetMilestoneRewardSprite", "icon_currency_gems")));
            container.BindInstance<IPurchasePopups>(Popups);
            // The source is bound and also kept in the property, so a test can cancel the same one
            // that the claim is given.
            container.BindInstance(Cancellation = new GameCancellationTokenSource(_screen.Engine.Application));
            container.BindInstance(Fake.Of<IRewardScreens>());
            container.BindInstance(Fake.Of<IChestRewardsService>());
            container.BindInstance(Fake.Of<IChestsUIService>());
            container.Bind<IRankingTierStaticModelsRepository>().To<RankingTierStaticModelsRepository>().AsSingle();
            container.BindInstance(new Duskwold.Server.Rankings.RankingSettings());
            container.Bind<DuskwoldRankingController>().AsSingle();
            container.Bind<IRankingsService>().To<RankingsService>().AsSingle();
        });
        // Must come before the replies are read: the JSON system fills this instance, and
        // rankingData returns the controller resolved here.
        _controller = _screen.Resolve<DuskwoldRankingController>();
        var json = new JsonSystem(new JsonTypeBinder());
        // The ranking proper holds two equal rows, so the event strip has players for only two of
        // its three top cells.
        json.PopulateObject(Reply("rotating_event_world_RUN_1", Rows + "," + Rows, position, score), this);
        // the first player above has a nick that would be markup
        json.PopulateObject(Reply("rotating_event_world_RUN_1_upper", Rows.Replace("ALDRIC#1000", "<i>ROGUE#1") + "," + Rows + "," + Rows, position, score), this);
        // Two players below, with scores 12 and 11. Together with the three above and the player
        // at index 10, the menu has six rows, shown as places 8 to 13.
        json.PopulateObject(Reply("rotating_event_world_RUN_1_lower", Rows.Replace("900.9", "12") + "," + Rows.Replace("900.9", "11"), position, score), this);
    }

    public void Dispose() => _screen.Dispose();

    /// <summary>The finished event whose ranking prizes may wait, as the events system names it.</summary>
    private string? _pending;

    /// <summary>Whether the server counts that event's ranking prizes as claimed.</summary>
    private bool _claimed;

    /// <summary>Whether the current event is over.</summary>
    private bool _finished = true;

    /// <summary>
    /// An initializer runs before the constructor body, so the recorder already exists when the
    /// container binds it.
    /// </summary>
    public RecordingPopups Popups { get; } = new();

    /// <summary>The game-wide token a restart cancels.</summary>
    private GameCancellationTokenSource Cancellation { get; set; } = null!;

    /// <summary>Where the replies pour their "rankingData".</summary>
    public DuskwoldRankingController rankingData => _controller;

    /// <summary>
    /// Joins the text without escaping, so rows must already be JSON objects separated by commas.
    /// The outer key has to match the rankingData property, since that is where the reply lands.
    /// </summary>
    private static string Reply(string id, string rows, int position, int score) =>
        "{\"rankingData\":{\"rankings\":{\"" + id + "\":{\"ranking\":[" + rows + "],\"position\":" + position + ",\"score\":" + score + "}}}}";

    private static DuskwoldGameStaticModel Configuration()
    {
        // Ranges are 0-based and include both ends: index 10 falls in 10 to 49, which is RANK_B,
        // and anything past 9999 has no tier. The event id is part of the tier id, so the RANK_S
        // tiers of two events do not collide as dictionary keys.
        RankingTierGameStaticModel Tier(string eventId, string rank, int first, int last) =>
            new() { id = eventId + "_" + rank, event_id = eventId, position_range = [first, last], rewards = ["R_GEMS", "R_GOLD"], rank = rank };
        var tiers = new[]
        {
            Tier("OTHER", "RANK_S", 0, 99),
            Tier("EV", "RANK_S", 0, 0), Tier("EV", "RANK_A", 1, 9), Tier("EV", "RANK_B", 10, 49), Tier("EV", "RANK_C", 50, 149), Tier("EV", "RANK_D", 150, 9999),
        };
        return new DuskwoldGameStaticModel { rotatingEventsSoloRewards = tiers.ToDictionary(t => t.id) };
    }

    [Fact]
    public void The_players_around_the_player_take_their_places_and_the_panel_shows_the_current_events_tier()
    {
        _screen.Controller<RankingRelativeMenuController>().ShowMenu();
        _screen.StepUntil(() => _screen.CanTap(RankingRelativeMenu.PrizesButtonName), "the ranking around the player");

        var menu = _screen.Controller<RankingRelativeMenuController>().Menu;
        // The player's index 10 becomes place 11, with three rows before it and two after.
        Assert.Equal([8, 9, 10, 11, 12, 13], menu.Rows.Select(r => r.Model!.VisualRankingPos));
        // The score 900.9 is written as 900, and the nick that looks like a tag must come out
        // letter for letter.
        Assert.Equal(["#8", "<i>ROGUE#1", "900"], _screen.TextsWithin("RankingRow_8").Take(3));
        Assert.Equal(["#9", "ALDRIC#1000", "900"], _screen.TextsWithin("RankingRow_9").Take(3));
        // The player's own row drops the number tail of the nick, while the rows of other players
        // keep theirs.
        Assert.Equal(["#11", "ANNA", "700"], _screen.TextsWithin(RankingRelativePlayerWidget.OwnRowName).Take(3));
        Assert.Equal("11", menu.PositionLabel!.Value);
        // the other event's tier covers place 10 too and comes first in the table; the panel keeps to this event's
        Assert.Equal("icon_medal_rank_b", menu.RankMedalIcon!.GetComponent<Duskwold.UI.Framework.Core.Kit.KitSprite>()!.spriteName);
        // the UI root here has no HUD, so its missing notifications strip is no fault of the ranking
        Assert.DoesNotContain(_screen.Problems, p => p.StartsWith("[Error]", StringComparison.Ordinal) && !p.Contains("Notifications widget", StringComparison.Ordinal));

        _screen.Tap(RankingRelativeMenu.PrizesButtonName);
        _screen.StepUntil(() => _screen.CanTap(RankingMenu.CloseButtonName), "the tier menu");
        var tiers = _screen.Controller<RankingMenuController>().Menu.RankingTierWidgets;
        Assert.Equal([eRankingType.RANK_B], tiers.Where(t => t.IsHighlighted).Select(t => t.RankingType));
        // Each label is the last index of the tier plus one: 0, 9, 49 and 149 give 1, 10, 50 and
        // 150.
        Assert.Equal(["Top 1", "Top 10", "Top 50", "Top 150"], tiers.Take(4).Select(t => t.TopLimitLabel!.Value));
    }

    [Theory]
    [InlineData(700, "#11")]
    [InlineData(0, "Not ranked")]
    public void The_event_strip_s_own_cell_shows_the_player_s_avatar_and_short_nick_with_the_place_once_scored(int score, string place)
    {
        // Score 0 counts as not ranked even though the reply still carries position 10, so the
        // score alone decides between the two place texts.
        using var screens = new RankingScreensTests(false, score);
        var canvas = Duskwold.UI.Framework.Core.Kit.UiKit.Screen("Event", null, 100);
        screens._screen.Engine.Scenes.PersistentScene.AddRoot(canvas);
        var strip = RankingOverviewWidget.Build(canvas, System.Numerics.Vector2.Zero);
        // The strip is built by hand rather than by the container, so it must be injected before
        // Refresh, which draws on the injected services.
        screens._screen.Container.Inject(strip);
        strip.Refresh();
        screens._screen.Step(2);

        Assert.Equal([place, "ANNA"], screens._screen.TextsWithin(RankingOverviewWidget.OwnCellName));
        // the ranking holds two players: two of the three top cells show, the third stays hidden
        Assert.Equal([true, true, false], strip.Avatars.Select(a => a.SceneObject.ActiveInHierarchy));
        // The top cells number the players from 1 and cut the tail from the nick, so ALDRIC#1000
        // reads ALDRIC.
        Assert.Equal(["#1 ALDRIC", "#2 ALDRIC"], screens._screen.TextsWithin(RankingOverviewWidget.CellPrefix + "0").Concat(screens._screen.TextsWithin(RankingOverviewWidget.CellPrefix + "1")));
        Assert.Equal("avatar_lady", strip.OwnAvatar!.GetComponent<Duskwold.UI.Framework.Core.Kit.KitSprite>()!.spriteName);
        // The place and the not-ranked text take turns, so with the name exactly two labels are
        // visible in either case, and both must fit.
        var ownTexts = screens._screen.VisibleTree.Where(e => e.Name is "Position" or "NotRanked" or "OwnName").ToList();
        Assert.Equal(2, ownTexts.Count);
        Assert.Empty(LabelFit.Misfits(ownTexts).Select(m => $"\"{m.Label.Text}\" {m.Fault}"));
    }

    /// <summary>The panel over the rows takes the state of the current event's tier that holds the place: the first
    /// place's own content for tier S, the ranked one with its medal and prizes for the others, no prizes beyond the tiers.</summary>
    [Theory]
    [InlineData(0, eRankingRelativeState.FIRST, "icon_medal_rank_s", 2)]
    [InlineData(60, eRankingRelativeState.RANKED, "icon_medal_rank_c", 2)]
    [InlineData(20000, eRankingRelativeState.NO_PRIZES, "", 0)]
    public void The_position_panel_shows_the_state_medal_and_prizes_of_the_tier_that_holds_the_place(int position, eRankingRelativeState state, string medal, int prizes)
    {
        using var screens = new RankingScreensTests(false, position: position);
        var panel = screens._screen.Resolve<IRankingUIModelsService>().GetRankingRelativeCurrentPositionUIModel();
        // Index 60 lies in 50 to 149 and gives the medal of tier C, while 20000 is past the last
        // range and gives no medal. The count of 2 comes from the two reward ids that each tier
        // lists.
        Assert.Equal((state, medal, prizes, position + 1), (panel.State, panel.MedalIcon, panel.Rewards.Count, panel.VisualPosition));

        screens._screen.Controller<RankingRelativeMenuController>().ShowMenu();
        screens._screen.StepUntil(() => screens._screen.CanTap(RankingRelativeMenu.PrizesButtonName), "the ranking around the player");
        var menu = screens._screen.Controller<RankingRelativeMenuController>().Menu;
        // The prizes and the label saying there are none exclude each other, and an empty medal
        // name hides the icon instead of leaving it blank.
        Assert.Equal((prizes > 0, prizes == 0, medal.Length > 0), (menu.Prizes!.SceneObject.ActiveSelf, menu.NoPrizesLabel!.SceneObject.ActiveSelf,
            menu.RankMedalIcon!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_far_place_reads_whole_in_the_rows_and_short_in_the_player_s_line()
    {
        // Index 12344 is place 12345. The row writes it in full, while the player's line in the
        // tier menu shortens it to 12.34 k, with the last digit cut and not rounded up.
        using var screens = new RankingScreensTests(false, position: 12344);
        screens._screen.Controller<RankingRelativeMenuController>().ShowMenu();
        screens._screen.StepUntil(() => screens._screen.CanTap(RankingRelativeMenu.PrizesButtonName), "the ranking around the player");
        Assert.Equal("#12345", screens._screen.TextsWithin(RankingRelativePlayerWidget.OwnRowName)[0]);

        screens._screen.Tap(RankingRelativeMenu.PrizesButtonName);
        screens._screen.StepUntil(() => screens._screen.CanTap(RankingMenu.CloseButtonName), "the tier menu");
        Assert.Equal("#12.34 k", screens._screen.Controller<RankingMenuController>().Menu.RankingPlayerWidget!.PositionLabel!.Value);
    }

    [Fact]
    public void A_player_without_a_score_gets_the_not_ranked_notice_and_from_it_the_prizes()
    {
        using var screens = new RankingScreensTests(false, score: 0);
        screens._screen.Controller<RankingRelativeMenuController>().ShowMenu();
        // With score 0 the same ShowMenu call leads to the notice, so the wait is for the notice's
        // button and not for the prizes button of the ranking.
        screens._screen.StepUntil(() => screens._screen.CanTap(RankingNoticePopup.AcceptButtonName), "the not-ranked notice");
        Assert.Contains("Not ranked yet", screens._screen.TextsWithin(nameof(RankingNoticePopup)));

        screens._screen.Tap(RankingNoticePopup.AcceptButtonName);
        screens._screen.StepUntil(() => screens._screen.CanTap(RankingMenu.CloseButtonName), "the tier menu from the notice");
        // Index 10 would fall in RANK_B, but a player without a score must not see any tier marked
        // as their own.
        Assert.DoesNotContain(screens._screen.Controller<RankingMenuController>().Menu.RankingTierWidgets, t => t.IsHighlighted);
    }

    [Fact]
    public void The_not_ranked_notice_s_close_button_closes_it_without_the_prizes()
    {
        using var screens = new RankingScreensTests(false, score: 0);
        screens._screen.Controller<RankingRelativeMenuController>().ShowMenu();
        screens._screen.StepUntil(() => screens._screen.CanTap(RankingNoticePopup.RejectButtonName), "the not-ranked notice");
        Assert.Equal(["See prizes", "Close"], screens._screen.TextsWithin(RankingNoticePopup.AcceptButtonName)
            .Concat(screens._screen.TextsWithin(RankingNoticePopup.RejectButtonName)));

        screens._screen.Tap(RankingNoticePopup.RejectButtonName);
        screens._screen.StepUntil(() => !screens._screen.Menus.IsMenuOpened(RankingNoticePopup.Id), "the notice closed");
        // The further steps give a menu that opens late the time to appear, so the check below
        // does not pass merely because it came too early.
        screens._screen.Step(30);
        Assert.False(screens._screen.Menus.IsMenuOpened(RankingRelativeMenu.Id));
    }

    /// <summary>
    /// The main screen offers a finished event's ranking prizes only while they wait unclaimed and the player scored in
    /// it; the offer forgets the pending event, a refusal keeps it for a later entry.
    /// </summary>
    [Theory]
    [InlineData(null, false, 700, false)]
    [InlineData("RUN_1", true, 700, false)]
    [InlineData("RUN_1", false, 0, false)]
    [InlineData("RUN_1", false, 700, true)]
    public void A_finished_events_prizes_are_offered_once_while_unclaimed_and_scored(string? pending, bool claimed, int score, bool offered)
    {
        using var screens = new RankingScreensTests(false, score);
        (screens._pending, screens._claimed) = (pending, claimed);

        // The three refusals each lack one condition: no pending event, prizes already claimed, or
        // a score of 0. Only the last case meets them all.
        Assert.Equal(offered, screens._screen.Resolve<Duskwold.UI.Screens.Rankings.Services.IRankingUIService>().TryShowRankingRewardsMenu());
        // An offer must leave null behind, and a refusal must leave the id as it was.
        Assert.Equal(offered ? null : pending, screens._pending);
        screens._screen.Step(30);
        Assert.Equal(offered, screens._screen.Controller<RankingRewardsMenuController>().View.IsVisible);
    }

    [Fact]
    public void A_refused_claim_of_the_ranking_prizes_hides_the_waiting_popup_and_closes_the_menu()
    {
        _screen.Controller<RankingRewardsMenuController>().ShowMenu();
        _screen.StepUntil(() => _screen.CanTap(RankingRewardsMenu.ClaimButtonName), "the ranking prizes");
        // The tier comes from the player's index 10, and the amount from the faked reward.
        Assert.Contains("B rank", _screen.TextsWithin(nameof(RankingRewardsMenu)));
        Assert.Contains("x40", _screen.TextsWithin(nameof(RankingRewardsMenu)));

        var lines = new List<string>();
        // The expected line is logged at Debug level, so the threshold is lowered and the listener
        // attached before the tap that causes it.
        _screen.Engine.Log.MinimumLevel = LogLevel.Debug;
        _screen.Engine.Log.MessageLogged += entry => lines.Add(entry.Level + " " + entry.Message);

        // no call can be made here, so the claim fails as a refused one does
        _screen.Tap(RankingRewardsMenu.ClaimButtonName);
        _screen.StepUntil(() => _screen.TryFind(RankingRewardsMenu.ClaimButtonName) == null, "the menu closing");
        // The exact list shows that the waiting popup was hidden again and that no other popup was
        // asked for.
        Assert.Equal(["show", "hide"], Popups.Done);
        Assert.Contains("Debug Error claiming rewards 2", lines);
    }

    /// <summary>Prizes of an event still running, or already claimed, are refused at once: no waiting popup, no call.
    /// A player placed in no tier sees none, and the claim still goes to the server.</summary>
    [Theory]
    [InlineData(false, false, 10, new string[0], "RANK_B 2")]
    [InlineData(true, true, 10, new string[0], "RANK_B 2")]
    [InlineData(true, false, 20000, new[] { "show", "hide" }, "UNDEFINED 0")]
    public void A_claim_goes_to_the_server_only_for_a_finished_events_unclaimed_prizes_whatever_the_tier(
        bool finished, bool claimed, int position, string[] popups, string tier)
    {
        using var screens = new RankingScreensTests(false, position: position);
        (screens._finished, screens._claimed) = (finished, claimed);
        // The model is read apart from the claim: it names the tier and its prizes even when the
        // event is still running or the prizes are claimed, as the first two cases show.
        var model = screens._screen.Resolve<IRankingRewardsUIModelService>().GetRankingRewardsMenuUIModel();
        var outcomes = new List<string>();

        // no call can be made here, so a claim that reaches for the server fails as a refused one does
        screens._screen.Resolve<IRankingRewardsUIService>().ClaimRewards(_ => outcomes.Add("prizes"), () => outcomes.Add("refused"));

        Assert.Equal(tier, model.Tier + " " + model.TierRewards.Count);
        // The outcome is "refused" in all three cases, so only the popup steps tell a claim turned
        // down at once from one that went on towards the server.
        Assert.Equal(popups, screens.Popups.Done);
        Assert.Equal(["refused"], outcomes);
    }

    [Theory]
    [InlineData(null, new[] { "show", "hide" }, true)]
    [InlineData("show", new[] { "show" }, false)]
    [InlineData("hide", new[] { "show", "hide" }, false)]
    public void A_restart_while_the_ranking_prizes_are_claimed_ends_the_claim_without_either_outcome(string? restartAt, string[] popups, bool refused)
    {
        // the restart lands while the waiting popup is still showing, or while it closes
        Popups.Along = step =>
        {
            // A null restartAt equals neither step, so that case never cancels and serves as the
            // comparison in which the refusal does arrive.
            if (step == restartAt) Cancellation.Cancel();
        };
        var outcomes = new List<string>();

        // no call can be made here, so an uncancelled claim fails as a refused one does
        _screen.Resolve<Duskwold.UI.Screens.Rankings.Services.IRankingRewardsUIService>().ClaimRewards(_ => outcomes.Add("prizes"), () => outcomes.Add("refused"));

        // The claim can be checked without stepping the screen, because the popups call back at
        // once. Cancelling at "show" stops it before it hides the popup; cancelling at "hide" lets
        // both steps be recorded but still reports no outcome.
        Assert.Equal(popups, Popups.Done);
        Assert.Equal(refused ? ["refused"] : [], outcomes);
    }

    [ScreenshotFact]
    public void The_ranking_screens_are_drawn()
    {
        // True asks the fixture for a window, which the other tests do without.
        using var screens = new RankingScreensTests(true);
        var screen = screens._screen;
        screen.Controller<RankingRelativeMenuController>().ShowMenu();
        screen.StepUntil(() => screen.CanTap(RankingRelativeMenu.PrizesButtonName), "the ranking around the player");
        screen.Step(30);
        Assert.Equal(["#11", "ANNA", "700"], screen.TextsWithin(RankingRelativePlayerWidget.OwnRowName).Take(3));
        screen.Screenshot("rankings", "relative.png");
        screen.Tap(RankingRelativeMenu.PrizesButtonName);
        screen.StepUntil(() => screen.CanTap(RankingMenu.CloseButtonName), "the tier menu");
        screen.Step(30);
        Assert.Equal([eRankingType.RANK_B], screen.Controller<RankingMenuController>().Menu.RankingTierWidgets.Where(t => t.IsHighlighted).Select(t => t.RankingType));
        screen.Screenshot("rankings", "tiers.png");
        // The tier menu was opened from the ranking and is closed first. Waiting for each close
        // button to go means the prizes menu is drawn without the earlier two.
        foreach (var close in new[] { RankingMenu.CloseButtonName, RankingRelativeMenu.CloseButtonName })
        {
            screen.Tap(close);
            screen.StepUntil(() => screen.TryFind(close) == null, close + " gone");
        }
        screen.Controller<RankingRewardsMenuController>().ShowMenu();
        screen.StepUntil(() => screen.CanTap(RankingRewardsMenu.ClaimButtonName), "the ranking prizes");
        screen.Step(30);
        Assert.Contains("B rank", screen.TextsWithin(nameof(RankingRewardsMenu)));
        screen.Screenshot("rankings", "rewards.png");
    }

    /// <summary>The waiting popup shown and hidden at once, written down.</summary>
    public sealed class RecordingPopups : IPurchasePopups
    {
        /// <summary>
        /// Holds the steps in the order they happened, and tests compare the whole list, so an
        /// unexpected popup fails them as well.
        /// </summary>
        public List<string> Done { get; } = [];

        /// <summary>Runs at each step of the waiting popup ("show", "hide"), before the flow goes on.</summary>
        public Action<string>? Along { get; set; }

        public void ShowNotEnoughCurrency(string currency, int missingAmount, eShopSection section, eShopSubSection subSection) => Done.Add("short");

        /// <summary>
        /// Declines at once and writes nothing down, so a flow that asks to spend gems gets a no
        /// and leaves no trace in Done.
        /// </summary>
        public void ConfirmSpendGems(int amount, Action<bool> answered) => answered(false);

        /// <summary>
        /// The order matters: the step is recorded first, then Along may cancel the game token, and
        /// only then does the caller's flow continue, so it meets a token that is already
        /// cancelled.
        /// </summary>
        public void ShowWaiting(Action shown)
        {
            Done.Add("show");
            Along?.Invoke("show");
            shown();
        }

        /// <summary>
        /// Keeps the same order as ShowWaiting, so a restart during closing lands before the claim
        /// can report its outcome.
        /// </summary>
        public void HideWaiting(Action hidden)
        {
            Done.Add("hide");
            Along?.Invoke("hide");
            hidden();
        }

        /// <summary>
        /// Adds an entry with the code, so a connection error during a claim would break the exact
        /// lists that the tests expect.
        /// </summary>
        public void ShowConnectionError(int code) => Done.Add("error " + code);
    }
}
