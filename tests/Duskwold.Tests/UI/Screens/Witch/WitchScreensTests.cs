/*
 * Drives the witch's reading menu and its two video offers on a hand-stepped screen, with the game
 * services behind them replaced by recorders. Show binds those services, builds one reward, opens
 * the menu and, unless told otherwise, steps frames until the row has turned to its video card.
 * Tests then tap, step until a named condition holds, and check the widgets together with what the
 * recorders noted in the journal, the statistics, the purchases and the sounds. Many answers read
 * test fields at call time, so a field changed during a test changes what the screens see next.
 * The window flag has to be set before the screen is first touched, because the fixture is created
 * on that first use.
 */
using System.Drawing;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.Witch.Services;
using Duskwold.TestSupport;
using Duskwold.Tests.Save;
using Duskwold.UI.Screens.Witch.Installer;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Screens.Witch.Views;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Shell.Services;
using Duskwold.Tests.UI.Screens.Heroes;

namespace Duskwold.Tests.UI.Screens.Witch;

/// <summary>
/// The witch's reading and its two video offers built alone over a pending reading (a row of x2 and x3 ending with a
/// video card of power 5; every 10 power is one more multiplier), with the witch's counters, the videos and the
/// no-ads offer written down.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class WitchScreensTests : IDisposable
{
    /// <summary>
    /// Stays null until a test first reads _screen; the tests that check pure calculations create
    /// no fixture.
    /// </summary>
    private ScreenFixture? _fixture;
    /// <summary>
    /// Read once, when the fixture is created. The screenshot tests set it to true before their
    /// first use of _screen; setting it later would have no effect on the fixture already made.
    /// </summary>
    private bool _window;
    /// <summary>
    /// Calls made on the recorders that share this list, written as "Interface.Method". Tests count
    /// entries to prove that a call happened once or not at all.
    /// </summary>
    private readonly List<string> _journal = [];
    /// <summary>
    /// Sums of what was added to each statistic, keyed "name/scope", so the same name counted in
    /// two scopes stays apart.
    /// </summary>
    private readonly Dictionary<string, int> _statistics = [];
    /// <summary>
    /// The last card of the row, kept in a field so that a test can ask the very model the reading
    /// uses whether its video bonus was applied.
    /// </summary>
    private readonly MinorArcaneModel _video = new("x5", isVideo: true, maxPower: 5);
    /// <summary>
    /// Read by the video service's answers on each call. A purchase that succeeds turns it on in
    /// the middle of a test, and the popup sees the change when it redraws.
    /// </summary>
    private bool _hasNoAds;
    /// <summary>
    /// Picks the look of the no-ads offer: true makes the popup show its royal variant.
    /// </summary>
    private bool _royalNoAds;
    /// <summary>
    /// Products the popup asked to buy, in order, including refused ones, since the request is
    /// noted before its outcome is decided.
    /// </summary>
    private readonly List<InAppData> _purchases = [];
    /// <summary>
    /// Decides the outcome of a purchase: true sells the product and removes ads, false reports a
    /// failure and leaves the ads as they were.
    /// </summary>
    private bool _purchaseSucceeds;
    /// <summary>
    /// Filled while Show binds the services, and handed out by the witch recorder as the current
    /// reward. It is null until then.
    /// </summary>
    private WitchRewardController _reward = null!;
    /// <summary>The sounds the screens asked for, with the pitch when one was given.</summary>
    private readonly List<(eSound Sound, float Pitch)> _heard = [];
    /// <summary>The selection lock that refuses taps in the world and on the screens.</summary>
    private readonly HeroScreensSupport.FakeSelect _select = new();

    /// <summary>
    /// Creates the fixture on first use, which leaves a test time to choose a windowed one through
    /// _window.
    /// </summary>
    private ScreenFixture _screen => _fixture ??= new ScreenFixture(_window);

    /// <summary>
    /// The null check covers the theories that call static calculations and therefore never create
    /// a fixture.
    /// </summary>
    public void Dispose() => _fixture?.Dispose();

    /// <summary>
    /// Takes the reward as a factory because its model, with the three-card row, is put together
    /// during binding. Pass false for untilTurned to get control back while the menu is still
    /// coming in, which is the way to observe the turning row, its flights and the lock; with true
    /// the row has landed and the video card can be tapped.
    /// </summary>
    private WitchMenuController Show(Func<IWitchRewardModel, WitchRewardController> reward, IMajorArcaneModel major, bool untilTurned = true)
    {
        // The bindings are handed over as a callback, so they are made by the time the menu's
        // controller is resolved from the screen below.
        _screen.Show(new WitchScreensInstaller(), bind: c =>
        {
            var multipliers = Recorder.Create<IWitchMultipliersService>(_journal);
            // Stands in for the multiplier table: ten power per step, starting at x1. The fraction
            // towards the next step goes back through the second argument. Power 5 gives 5 / 10 +
            // 1 = 1 with 0.5, and power 10 gives 2 with 0.
            Recorder.Of(multipliers).Answers["GetMultiplierForPower"] = args =>
            {
                args[1] = (int)args[0]! % 10 / 10f;
                return (int)args[0]! / 10 + 1;
            };
            c.BindInstance(multipliers);
            c.BindInstance(Recorder.Create<IWitchRewardsApplicatorService>(_journal));
            // The base power is 0, so the bar's progress comes from the cards alone: 2 + 3 = 5
            // once the row has turned, and 10 with the video card's 5 added.
            _reward = reward(new WitchRewardModel(major, [new MinorArcaneModel("x2", false, 2), new MinorArcaneModel("x3", false, 3), _video], basePower: 0));
            // The reward is made with new, not by the container, so its dependencies have to be
            // injected by hand before the menu uses it.
            c.Inject(_reward);
            var witch = Recorder.Create<IWitchSystem>(_journal);
            // Answers with the field at call time, so the menu and a test that asks for a new
            // reward model work on the same reward.
            Recorder.Of(witch).Answers["get_Reward"] = _ => _reward;
            Recorder.Of(witch).Answers["get_IsOfferingInProgress"] = _ => true;
            c.BindInstance(witch);
            c.BindInstance(Recorder.Create<IWitchBetsService>(_journal));
            var bonus = Recorder.Create<IWitchRewardsBonusService>(_journal);
            Recorder.Of(bonus).Answers["GetCardsToDrawMultiplier"] = _ => 1;
            c.BindInstance(bonus);
            var currencies = Recorder.Create<ICurrencyService>(_journal);
            // This order is not the order of the rows in the time-skip offer: gold comes before
            // the eyes here, while the eyes' row comes first there.
            Recorder.Of(currencies).Answers["get_NonPremiumResourceTypes"] = _ => new List<string> { "wood", "gold", "monster_eye" };
            c.BindInstance(currencies);
            var statistics = Recorder.Create<IStatisticsService>(_journal);
            // Adds up instead of overwriting, so a statistic counted twice reads 2 and an
            // assertion on 1 also catches double counting.
            Recorder.Of(statistics).Answers["AddInt"] = args =>
            {
                var key = (string)args[0]! + "/" + args[2];
                _statistics[key] = _statistics.GetValueOrDefault(key) + (int)args[1]!;
                return null;
            };
            c.BindInstance(statistics);
            var videos = Recorder.Create<IUIVideosService>(_journal);
            Recorder.Of(videos).Answers["get_HasVideo"] = _ => true;
            // Both answers follow the same field in opposite directions: while the player has no
            // no-ads product the offer for it is visible, and once it is owned the offer goes.
            Recorder.Of(videos).Answers["get_HasNoAds"] = _ => _hasNoAds;
            Recorder.Of(videos).Answers["get_HasNoAdsVisible"] = _ => !_hasNoAds;
            // A video counts as watched at once, inside the call. A test therefore goes straight
            // from the tap to the popup closing, with no playback to step through.
            Recorder.Of(videos).Answers["WatchVideo"] = args =>
            {
                ((IUIVideoEventsListener)args[1]!).OnVideoWatched();
                return null;
            };
            c.BindInstance(videos);
            var noAds = Recorder.Create<INoAdsTypeAbTestService>(_journal);
            // Read when asked, so the variant has to be chosen before the popup is shown.
            Recorder.Of(noAds).Answers["IsRoyal"] = _ => _royalNoAds;
            c.BindInstance(noAds);
            // the store sells the no-ads product at once, or refuses it
            var purchases = Recorder.Create<IPurchaseService>(_journal);
            // The ownership flag changes before the callback runs, because a listener that redraws
            // the popup from its callback has to read the new state. One of the two callbacks is
            // invoked, before the call returns; either may be null.
            Recorder.Of(purchases).Answers["PurchaseInApp"] = args =>
            {
                _purchases.Add((InAppData)args[0]!);
                _hasNoAds = _purchaseSucceeds;
                if (_purchaseSucceeds)
                    ((Action?)args[1])?.Invoke();
                else
                    ((Action<int>?)args[2])?.Invoke(7);
                return null;
            };
            c.BindInstance(purchases);
            // The number formatting and the texts are the real ones, not recorders, so the
            // assertions on "200", "+10m" or "x2" check what a player would read.
            c.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
            c.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
            c.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
            c.BindInstance(GameTexts.Load());
            var sounds = Recorder.Create<IDuskSoundService>([]);
            // A call without a pitch is noted as 1, so both forms of the call can be compared in
            // one list. This recorder has its own throwaway journal, which keeps sounds out of the
            // shared one.
            Recorder.Of(sounds).Answers["PlaySound"] = args =>
            {
                _heard.Add(((eSound)args[0]!, args.Length > 1 ? (float)args[1]! : 1f));
                return null;
            };
            c.BindInstance(sounds);
            c.BindInstance<ISelect2dUIService>(_select);
        });
        var menu = _screen.Controller<WitchMenuController>();
        // The task is not awaited: the menu goes on coming in as the test steps frames, and some
        // tests need to look at it during that time.
        _ = menu.ShowMenuAsync(CancellationToken.None);
        // Both conditions are needed before a test may tap: the draw has to be finished, and the
        // video button has to be reachable.
        if (untilTurned)
            _screen.StepUntil(() => menu.Menu.IsDrawFinished && _screen.CanTap(WitchMenu.VideoButtonName), "the row turned to its video card");
        return menu;
    }

    /// <summary>
    /// A reading of 100 wood, which makes the multiplier easy to read off the amount: 5 power is x1
    /// and shows 100, 10 power is x2 and shows 200.
    /// </summary>
    private WitchMenuController ShowWoodReading(bool untilTurned = true) =>
        Show(model => new WitchRewardCurrencyController(model), new ResourceMajorArcaneModel(new WitchRewardStaticModel("RESOURCE", "WITCH_REWARD_RESOURCE_NAME", true, false), 100, "wood"),
            untilTurned);

    /// <summary>
    /// A skip of 600 seconds, written as 10m, or 20m with the video. Wood is -4 without the video
    /// and 8 with it: one negative side is enough to hide its row in the offer, and the claim
    /// without the video shows no wood either.
    /// </summary>
    private static ChronomancyMajorArcaneModel TimeSkip() =>
        new(new WitchRewardStaticModel("CHRONOMANCY", "WITCH_REWARD_CHRONOMANCY_NAME", true, false), 600)
        {
            BaseGenerated = new() { ["gold"] = 30, ["wood"] = -4, ["monster_eye"] = 1 },
            VideoGenerated = new() { ["gold"] = 60, ["wood"] = 8, ["monster_eye"] = 2 },
        };

    [Fact]
    public void Each_cards_power_flies_to_the_bar_as_sparks_and_the_claim_waits_for_it_to_land()
    {
        // Control has to come back before the row turns, or the first sparks would already have
        // landed.
        var menu = ShowWoodReading(untilTurned: false);
        var bar = menu.Menu.MultiplierProgress;
        _screen.StepUntil(() => _screen.TryFind(WitchPowerFlight.SparkPrefix + "0_0") != null, "the first card's power leaving");
        // nothing has landed yet: the bar holds the bet's own power (none here), and the claim waits
        Assert.Equal((0, "x1"), (bar.TargetPower, bar.LabelText));
        // Claiming now would pay before the cards' power is counted, so the button stays off until
        // the flights are down.
        Assert.False(menu.Menu.ClaimButton!.Interactable);

        _screen.StepUntil(() => menu.Menu.IsDrawFinished && _screen.CanTap(WitchMenu.VideoButtonName), "the row turned and landed");
        // x2 and x3 landed (5 power: x1 halfway); the unwatched video card sent nothing
        Assert.Equal((5, "x1", 0.5f), (bar.CurrentPower, bar.LabelText, bar.SliderValue));
        // The first number in a spark's name is the card's index, so 2 is the third card, the
        // video.
        Assert.Null(_screen.TryFind(WitchPowerFlight.SparkPrefix + "2_0"));
        Assert.Equal("100", _screen.Find(WitchMenu.AmountLabelName).Text);
        Assert.True(menu.Menu.ClaimButton.Interactable);
    }

    [Fact]
    public void Taps_reach_nothing_while_the_row_turns_or_a_watched_videos_power_flies()
    {
        _hasNoAds = true;
        var menu = ShowWoodReading(untilTurned: false);
        _screen.StepUntil(() => _screen.TryFind(WitchPowerFlight.SparkPrefix + "0_0") != null, "the first card's power leaving");
        // The lock carries the reading's own name, by which it can later be told apart from one
        // that somebody else has set.
        Assert.Equal(Select2dUIService.UI_SELECT_LOCK_ID, _select.LockedElementName);

        // the row done, the video offer and the claim take taps
        _screen.StepUntil(() => menu.Menu.IsDrawFinished && _screen.CanTap(WitchMenu.VideoButtonName), "the row turned and landed");
        Assert.False(_select.IsLocked);
        _screen.Tap(WitchMenu.VideoButtonName);
        var popup = _screen.Controller<WitchVideoPopupController>().Menu;
        _screen.StepUntil(() => popup.IsVisible && _screen.CanTap(WitchVideoPopupBase.VideoButtonName), "the resource video offer");
        Assert.False(_select.IsLocked);

        // the watched video's power flies under the lock, which lifts once it has landed
        _screen.Tap(WitchVideoPopupBase.VideoButtonName);
        // The popup has closed and one flight is under way: the moment between the bonus being
        // granted and its power reaching the bar.
        _screen.StepUntil(() => !popup.IsVisible && menu.Menu.FlightsInProgress == 1, "the video card's power leaving");
        Assert.True(_select.IsLocked);
        _screen.StepUntil(() => menu.Menu.IsDrawFinished && _screen.CanTap(WitchMenu.ClaimButtonName), "the reading resuming");
        Assert.False(_select.IsLocked);
    }

    [Fact]
    public void A_menu_over_the_turning_row_takes_taps_and_the_lock_comes_back_with_the_reading()
    {
        var menu = ShowWoodReading(untilTurned: false);
        _screen.StepUntil(() => _select.IsLocked, "the reading taking the lock");

        // an offer shown over the row while it still turns: the offer's buttons are free
        var popup = _screen.Controller<WitchVideoPopupController>();
        // The offer is opened through its controller because the lock refuses the tap on the video
        // button while the row turns.
        popup.ShowMenu(_screen.Resolve<IWitchUIService>().CreateRewardUIModel()!);
        _screen.StepUntil(() => popup.Menu.IsVisible && _screen.CanTap(WitchVideoPopupBase.RejectButtonName), "the offer over the row");
        Assert.False(_select.IsLocked);

        _screen.Tap(WitchVideoPopupBase.RejectButtonName);
        _screen.StepUntil(() => !popup.Menu.IsVisible && menu.Menu.HasFocus, "the reading back on top");
        // the row waited under the offer, and turns on under the lock again
        _screen.Step(1);
        Assert.False(menu.Menu.IsDrawFinished);
        Assert.True(_select.IsLocked);
        _screen.StepUntil(() => menu.Menu.IsDrawFinished && menu.Menu.ClaimButton!.Interactable, "the row turned and landed");
        Assert.False(_select.IsLocked);
    }

    /// <summary>
    /// The first case sets the tutorial's lock before the reading opens, which then must not
    /// overwrite it. The second replaces the lock the reading already holds, which then must not
    /// clear a lock that is no longer its own.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tutorials_lock_is_neither_taken_over_nor_lifted_by_the_reading(bool beforeTheReading)
    {
        const string tutorialTarget = "TutorialTarget";
        if (beforeTheReading)
            _select.LockedElementName = tutorialTarget;
        var menu = ShowWoodReading(untilTurned: false);
        if (!beforeTheReading)
        {
            _screen.StepUntil(() => _select.IsLocked, "the reading taking the lock");
            _select.LockedElementName = tutorialTarget;
        }

        _screen.StepUntil(() => menu.Menu.IsDrawFinished && menu.Menu.ClaimButton!.Interactable, "the row turned and landed");
        // Two more frames after the row is done, so that a release coming late would still be
        // caught by the assertion.
        _screen.Step(2);
        Assert.Equal(tutorialTarget, _select.LockedElementName);
    }

    /// <summary>
    /// From three cards on, the values fit (860 - 130 * cards) / (cards - 1): three cards leave 470
    /// over two gaps, which is 235, and twelve are 700 too wide over eleven gaps, which is -63.636,
    /// an overlap. One or two cards keep a spacing of 0 instead of being pushed to the ends.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0f)]
    [InlineData(3, 235f)]
    [InlineData(5, 52.5f)]
    [InlineData(12, -63.636f)]
    public void A_row_of_three_cards_or_more_spreads_over_the_rows_width_and_overlaps_once_wider(int cards, float spacing) =>
        Assert.Equal(spacing, WitchMenu.RowSpacing(cards), 3);

    [Fact]
    public void The_three_cards_of_a_reading_reach_the_rows_ends()
    {
        // The layout does not depend on the turning, so there is no need to wait for it.
        var row = ShowWoodReading(untilTurned: false).Menu.Row!;
        // Positions are those of card centres measured from the middle of the row, so the outer
        // cards sit half a card inside its ends.
        var edge = (WitchMenu.RowWidth - WitchMenu.CardWidth) / 2f;
        float X(int card) => row.FindChild("MinorCard" + card)!.RectTransform.AnchoredPosition.X;
        Assert.Equal((-edge, 0f, edge), (X(0), X(1), X(2)));
    }

    [Fact]
    public void The_multiplier_swells_when_power_put_on_at_once_lifts_it_and_the_bar_shimmers_higher_while_it_fills()
    {
        var menu = ShowWoodReading(untilTurned: false);
        var bar = menu.Menu.MultiplierProgress;
        var label = bar.Label!.SceneObject.Transform;
        // the bet's own power goes on after the reset, which leaves the bar below x1: the label swells
        Assert.True(_screen.Engine.Tweens.IsTweening(label));

        // the landing power fills the bar over frames, under a shimmer that rises with the time it takes
        _screen.StepUntil(() => bar.FillSound.IsPlaying && bar.FillSound.Pitch > 1f, "the bar filling under its shimmer");
        // Once the row has landed there is nothing left to fill, and the shimmer has to be both
        // silent and switched off.
        _screen.StepUntil(() => menu.Menu.IsDrawFinished, "the row turned and landed");
        _screen.Step();
        Assert.False(bar.FillSound.SceneObject.ActiveSelf);
        Assert.False(bar.FillSound.IsPlaying);

        // A swell still running from the landing would make the next check pass for the wrong
        // reason, so the label has to be at rest first.
        _screen.StepUntil(() => !_screen.Engine.Tweens.IsTweening(label), "the label settled");
        bar.ResetPower();
        // After the reset the bar is below x1, so 7 power lifts it to x1 and the label swells,
        // although the number is the one it showed before.
        bar.AddPower(7);
        Assert.True(_screen.Engine.Tweens.IsTweening(label));
        _screen.StepUntil(() => !_screen.Engine.Tweens.IsTweening(label), "the label settled");
        // x1 with 0.7 to x1 with 0.8: no new multiplier; then on to x2
        bar.AddPower(1);
        Assert.Equal(("x1", false), (bar.LabelText, _screen.Engine.Tweens.IsTweening(label)));
        // 8 + 5 = 13 power crosses the step at 10, so the label reads x2 and swells.
        bar.AddPower(5);
        Assert.Equal(("x2", true), (bar.LabelText, _screen.Engine.Tweens.IsTweening(label)));
        // The power was put on with no frames of filling in between, so the pitch is still at its
        // base.
        Assert.Equal(1f, bar.FillSound.Pitch);
    }

    [Fact]
    public void The_row_turned_swells_the_amount_and_the_watched_videos_card_sounds_again_and_swells_it_a_step_higher()
    {
        // With ads removed the offer's button gives the video for free, and the offer has no
        // refusal.
        _hasNoAds = true;
        var menu = ShowWoodReading();
        _screen.Tap(WitchMenu.VideoButtonName);
        var popup = _screen.Controller<WitchVideoPopupController>().Menu;
        _screen.StepUntil(() => popup.IsVisible && _screen.CanTap(WitchVideoPopupBase.VideoButtonName), "the resource video offer");
        _screen.Tap(WitchVideoPopupBase.VideoButtonName);
        _screen.StepUntil(() => !popup.IsVisible && menu.Menu.FlightsInProgress == 1, "the video card's power leaving");
        _screen.StepUntil(() => menu.Menu.IsDrawFinished && _screen.CanTap(WitchMenu.ClaimButtonName), "the reading resuming");
        // Two enlargements in order: the row having turned sounds at the first pitch, and the
        // watched video's card at the second.
        Assert.Equal([1f, WitchMenu.EnlargePitch(1)], _heard.Where(h => h.Sound == eSound.WitchAmountEnlarge).Select(h => h.Pitch));
        // the video card sounds its note as it turns and again as the watched video's power leaves it
        Assert.Equal(2, _heard.Count(h => h.Sound == eSound.WitchVideoCardActivation));

        // the next reading starts again from the first step
        _heard.Clear();
        // Uses the same menu and reward again, so a step counter carried over from the reading
        // before would show up here as a higher first pitch.
        menu.Menu.SetReward(_screen.Resolve<IWitchUIService>().CreateRewardUIModel()!);
        _screen.StepUntil(() => menu.Menu.IsDrawFinished && _heard.Any(h => h.Sound == eSound.WitchAmountEnlarge), "the next reading turned");
        Assert.Equal([1f], _heard.Where(h => h.Sound == eSound.WitchAmountEnlarge).Select(h => h.Pitch));
    }

    /// <summary>
    /// The index counts the enlargements of one reading from 0. There are three steps, so index 5
    /// stays on the third, 1.5.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 1.26f)]
    [InlineData(2, 1.5f)]
    [InlineData(5, 1.5f)]
    public void Each_enlargement_of_a_reading_sounds_a_step_higher_and_the_last_step_repeats(int enlargement, float pitch) =>
        Assert.Equal(pitch, WitchMenu.EnlargePitch(enlargement), 3);

    [Fact]
    public void The_row_starts_turning_only_once_the_menu_has_come_in()
    {
        ShowWoodReading(untilTurned: false);
        _screen.StepUntil(() => _screen.Menus.IsIdleOnMenu(WitchMenu.Id), "the menu come in");

        // the first card takes its whole turn from there: the draw did not start under the menu's entrance
        _screen.Advance(WitchMenu.RevealSeconds - 0.05);
        Assert.Null(_screen.TryFind(WitchPowerFlight.SparkPrefix + "0_0"));
        _screen.StepUntil(() => _screen.TryFind(WitchPowerFlight.SparkPrefix + "0_0") != null, "the first card's power leaving");
    }

    /// <summary>
    /// The order matters here: the hourglass plays first, the reward is paid when its production
    /// comes up, and the menu closes last.
    /// </summary>
    [Fact]
    public void A_time_skip_is_claimed_under_the_hourglass_which_shows_what_it_made_before_the_menu_closes()
    {
        var menu = Show(model => new WitchRewardChronomancyController(model), TimeSkip());
        var hourglass = menu.Menu.Chronomancy;
        _screen.Tap(WitchMenu.ClaimButtonName);
        _screen.Step(2);
        Assert.True(hourglass.IsPlaying);
        Assert.True(_select.IsLocked);
        Assert.Equal("+10m", hourglass.TimeText);
        // The hourglass is already running and the screen is locked, but nothing has been paid
        // yet.
        Assert.DoesNotContain("IWitchSystem.ClaimReward", _journal);

        // what the skip made comes up and is paid; a currency it took from shows no row
        _screen.StepUntil(() => _screen.TryFind(WitchChronomancyWidget.ResourcePrefix + "gold") != null, "the production shown");
        Assert.Single(_journal, j => j == "IWitchSystem.ClaimReward");
        Assert.NotNull(_screen.TryFind(WitchChronomancyWidget.ResourcePrefix + "monster_eye"));
        Assert.Null(_screen.TryFind(WitchChronomancyWidget.ResourcePrefix + "wood"));
        // The video was not watched, so gold shows its base 30, not the 60 the video would have
        // given.
        Assert.Contains("+30", _screen.TextsWithin(WitchChronomancyWidget.ResourcePrefix + "gold"));

        _screen.StepUntil(() => !menu.Menu.IsVisible, "the menu closing after the hourglass");
        Assert.False(hourglass.IsPlaying);
        Assert.False(_select.IsLocked);
        // Counted again after closing, since a second claim made by the closing menu would pay the
        // reward twice.
        Assert.Single(_journal, j => j == "IWitchSystem.ClaimReward");
    }

    /// <summary>
    /// Builds the same "name/scope" key as the recorder, and gives 0 for a statistic that was never
    /// added to.
    /// </summary>
    private int Statistic(string key, eStatisticType scope) => _statistics.GetValueOrDefault(key + "/" + scope);

    /// <summary>
    /// Both ways out of the offer, its own button and the back action, have to end in the same
    /// state: the skip counted once and no bonus.
    /// </summary>
    [Theory]
    [InlineData("reject")]
    [InlineData("back")]
    public void A_refused_offer_counts_a_skipped_video_and_resumes_the_reading_without_the_bonus(string how)
    {
        var menu = ShowWoodReading();
        _screen.Tap(WitchMenu.VideoButtonName);
        var popup = _screen.Controller<WitchVideoPopupController>().Menu;
        _screen.StepUntil(() => popup.IsVisible && _screen.CanTap(WitchVideoPopupBase.RejectButtonName), "the resource video offer");

        // the reading's wood now (5 power: x1) and with the video card (10 power: x2); the header shows wood
        Assert.Equal(("100", "200"), (popup.Rewards.ChangeInfo.BeforeText, popup.Rewards.ChangeInfo.AfterText));
        Assert.Equal(["wood"], popup.PreShow_GetRelevantCurrencies.Select(c => c.CurrencyType));
        // the offer's fixed multiplier is written whole, as "x{0}" writes a number (the popup keeps its label hidden)
        var witch = _screen.Resolve<IWitchUIService>();
        Assert.Equal("x99999999", witch.CreateResourceVideoModel(witch.CreateRewardUIModel()!).MultiplierFormatted);
        Assert.True(popup.ShowsNoAds);
        // Showing the offer is counted in two statistics with different names and scopes, and each
        // has to rise by exactly one.
        Assert.Equal(1, Statistic("WITCH_VIDEOS_OFFERED", eStatisticType.Global));
        Assert.Equal(1, Statistic("witch_video_offered", eStatisticType.City));

        if (how == "back")
            _screen.Back();
        else
            _screen.Tap(WitchVideoPopupBase.RejectButtonName);
        _screen.StepUntil(() => !popup.IsVisible && _screen.CanTap(WitchMenu.ClaimButtonName), "the reading resuming");

        Assert.Single(_journal, j => j == "IUIVideosService.IncreaseSkippedVideosCounter");
        Assert.False(_video.VideoBonusApplied);
        Assert.Equal("x1", _screen.Find(WitchMenu.MultiplierLabelName).Text);
        // Refusing uses up the reading's video: its button can no longer be tapped, and the claim
        // is what remains.
        Assert.False(_screen.CanTap(WitchMenu.VideoButtonName));
        Assert.Equal(0, Statistic("witch_video_watched", eStatisticType.City));
        Assert.True(menu.Menu.IsVisible);
    }

    /// <summary>
    /// The pitch rises by 0.1 per card from 1, so card 5 gives 1.5. It reaches 2 at index 10, the
    /// eleventh card, and index 14 stays there.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(5, 1.5f)]
    [InlineData(10, 2f)]
    [InlineData(14, 2f)]
    public void Each_turning_card_sounds_higher_up_to_the_eleventh(int card, float pitch) => Assert.Equal(pitch, WitchMenu.ActivationPitch(card), 3);

    [Fact]
    public void A_player_without_ads_has_no_refusal_and_the_free_video_applies_the_bonus()
    {
        // Set before the popup opens, because its buttons depend on it.
        _hasNoAds = true;
        var menu = ShowWoodReading();
        _screen.Tap(WitchMenu.VideoButtonName);
        var popup = _screen.Controller<WitchVideoPopupController>().Menu;
        _screen.StepUntil(() => popup.IsVisible && _screen.CanTap(WitchVideoPopupBase.VideoButtonName), "the resource video offer");

        Assert.False(popup.ShowsRejectButton);
        Assert.False(popup.ShowsNoAds);
        Assert.Equal(VideoButton.eState.NO_ADS_UNLOCKED, popup.VideoButton.State);

        _screen.Tap(WitchVideoPopupBase.VideoButtonName);
        // the watched card's power flies to the bar; the claim waits for it to land
        _screen.StepUntil(() => !popup.IsVisible && menu.Menu.FlightsInProgress == 1, "the video card's power leaving");
        Assert.False(menu.Menu.ClaimButton!.Interactable);
        _screen.StepUntil(() => menu.Menu.IsDrawFinished && _screen.CanTap(WitchMenu.ClaimButtonName), "the reading resuming");
        Assert.True(_video.VideoBonusApplied);
        // The video card's 5 joins the 5 already on the bar: 10 power is x2, and 100 wood becomes
        // 200.
        Assert.Equal("x2", _screen.Find(WitchMenu.MultiplierLabelName).Text);
        Assert.Equal("200", _screen.Find(WitchMenu.AmountLabelName).Text);
        Assert.Equal(1, Statistic("witch_video_watched", eStatisticType.City));
        Assert.DoesNotContain("IUIVideosService.IncreaseSkippedVideosCounter", _journal);
    }

    /// <summary>
    /// The two flags are independent, so the four cases show that the variant changes the look
    /// alone and the purchase's outcome alone decides which parts of the popup remain.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_no_ads_offer_takes_the_variants_look_and_its_purchase_redraws_the_popup_which_stays_open(bool royal, bool bought)
    {
        (_royalNoAds, _purchaseSucceeds) = (royal, bought);
        ShowWoodReading();
        _screen.Tap(WitchMenu.VideoButtonName);
        var popup = _screen.Controller<WitchVideoPopupController>().Menu;
        _screen.StepUntil(() => popup.IsVisible && _screen.CanTap(WitchVideoPopupNoAdsWidget.BuyButtonName), "the resource video offer");
        Assert.Equal(royal, popup.NoAdsWidget!.ShowsRoyal);

        _screen.Tap(WitchVideoPopupNoAdsWidget.BuyButtonName);
        // Gives the popup frames to redraw after the purchase's callback, which has already run
        // inside the tap's handling.
        _screen.Step(2);

        Assert.Equal([new InAppData("VURO_NO_ADS", "SHOP")], _purchases);
        // bought, the offer and the refusal go; refused, both stay; the reading waits behind the popup either way
        Assert.Equal((!bought, !bought), (popup.ShowsNoAds, popup.ShowsRejectButton));
        Assert.True(popup.IsVisible);
        Assert.DoesNotContain("IUIVideosService.IncreaseSkippedVideosCounter", _journal);
    }

    [Fact]
    public void A_time_skip_offers_its_rows_in_currency_order_and_hides_a_row_with_a_negative_side()
    {
        Show(model => new WitchRewardChronomancyController(model), TimeSkip());
        _screen.Tap(WitchMenu.VideoButtonName);
        var popup = _screen.Controller<WitchChronomancyVideoPopupController>().Menu;
        _screen.StepUntil(() => popup.IsVisible && _screen.CanTap(WitchVideoPopupBase.RejectButtonName), "the time-skip video offer");

        // 600 seconds without the video and twice that with it.
        Assert.Equal(("10m", "20m"), (popup.Rewards.BaseTimeText, popup.Rewards.MultipliedTimeText));
        // the witch speaks the offer: her portrait, and her line typed out in full
        Assert.Equal(WitchDialogWidget.Avatar, popup.Dialog.AvatarImage!.Sprite?.Name);
        _screen.StepUntil(() => popup.Dialog.Label!.MaxVisibleCharacters == int.MaxValue, "the witch's line typed");
        Assert.NotEmpty(popup.Dialog.Line);
        var rows = popup.Rewards.ChangeInfos;
        // The two visible slots are the eyes (1 to 2) and gold (30 to 60). The hidden slots take
        // part in the list, so the indexes 0 and 2 count them too.
        Assert.Equal([true, false, true, false], rows.Select(r => r.SceneObject.ActiveSelf));
        Assert.Equal([("1", "2"), ("30", "60")], new[] { rows[0], rows[2] }.Select(r => (r.BeforeText, r.AfterText)));
        // Unlike the resource offer, which names wood, this one asks for no currency to be shown.
        Assert.Empty(popup.PreShow_GetRelevantCurrencies);

        // the panel holds the two rows and no more: the no-ads offer follows the last row, the buttons the offer, the
        // frame the buttons
        _screen.StepUntil(() => !popup.IsTransitioning, "the offer settling");
        // Looks the part up among what is visible on the screen and throws if it is not there, so
        // a hidden part fails the test instead of being measured.
        Rectangle Drawn(Duskwold.Engine.Scenes.SceneObject part) => Rectangle.Round(_screen.VisibleTree.First(e => e.Object == part).ScreenRect);
        Assert.True(popup.ShowsNoAds);
        var lastRow = Drawn(rows[2].SceneObject.FindChild("Plate")!);
        var noAds = Drawn(popup.NoAdsWidget!.SceneObject.FindChild("Plate")!);
        var reject = Drawn(popup.RejectButton!.Background!.SceneObject);
        var panel = Drawn(popup.Frame!.Panel.FindChild("Face")!);
        // Screen y grows downwards, so top minus bottom is the gap between two parts. The lower
        // bound of 0 rules out an overlap, and the upper bound catches the space a hidden row
        // would leave behind.
        Assert.InRange(noAds.Top - lastRow.Bottom, 0, 30);
        Assert.InRange(reject.Top - noAds.Bottom, 0, 30);
        Assert.InRange(panel.Bottom - reject.Bottom, 0, 60);
    }

    [ScreenshotFact]
    public void The_video_offers_are_drawn_over_the_reading()
    {
        // Has to come before the first use of _screen, which creates the fixture with this flag.
        _window = true;
        ShowWoodReading(untilTurned: false);
        // Waits for the second card's second spark, so the picture catches power in the air; a few
        // more frames carry the sparks away from the card.
        _screen.StepUntil(() => _screen.TryFind(WitchPowerFlight.SparkPrefix + "1_1") != null, "the second card's power flying");
        _screen.Step(6);
        _screen.Screenshot("witch", "witch_reading_power_flying.png");
        _screen.StepUntil(() => _screen.Controller<WitchMenuController>().Menu.IsDrawFinished && _screen.CanTap(WitchMenu.VideoButtonName), "the row turned");
        _screen.Screenshot("witch", "witch_reading_video_card.png");
        _screen.Tap(WitchMenu.VideoButtonName);
        _screen.StepUntil(() => _screen.Controller<WitchVideoPopupController>().Menu.IsVisible && _screen.CanTap(WitchVideoPopupBase.RejectButtonName), "the resource video offer");
        // Lets the popup finish coming in, since being visible and tappable does not mean it has
        // come to rest.
        _screen.Step(20);
        _screen.Screenshot("witch", "witch_video_popup.png");
    }

    [ScreenshotFact]
    public void A_time_skips_claim_is_drawn_under_its_hourglass()
    {
        _window = true;
        // Waits for the whole row, because the video card has to be tappable for the first
        // picture.
        var menu = Show(model => new WitchRewardChronomancyController(model), TimeSkip());
        _screen.Tap(WitchMenu.VideoButtonName);
        _screen.StepUntil(() => _screen.Controller<WitchChronomancyVideoPopupController>().Menu.IsVisible, "the time-skip video offer");
        _screen.Step(40);
        _screen.Screenshot("witch", "witch_chronomancy_video_popup.png");
        // The offer is refused so that the claim can be reached; the hourglass then shows the
        // production without the video.
        _screen.Tap(WitchVideoPopupBase.RejectButtonName);
        _screen.StepUntil(() => menu.Menu.IsDrawFinished && _screen.CanTap(WitchMenu.ClaimButtonName), "the reading resuming");
        _screen.Tap(WitchMenu.ClaimButtonName);
        _screen.Step(20);
        _screen.Screenshot("witch", "witch_chronomancy_hourglass.png");
        // The production appears some time after the hourglass starts, so its rows are waited for
        // by name and then given frames to settle before the picture.
        _screen.StepUntil(() => _screen.TryFind(WitchChronomancyWidget.ResourcePrefix + "monster_eye") != null, "the production shown");
        _screen.Step(30);
        _screen.Screenshot("witch", "witch_chronomancy_resources.png");
    }
}
