/*
 * Takes BardVipController through his visits with fakes for the data, the figure, the purse and
 * the events, and with time passed in through Tick. He goes from DELAYED to READY when the delay
 * is spent, to ACTIVE once the figure sings, and back to DELAYED after a time-out, a claim or a
 * dismissal. The fake figure does not arrive or leave on its own: a test sets its State and ticks
 * again to let the controller notice. Two tests go wider, one ticking him through VipsSystem and
 * one sending his events through VipsEventsEmitter.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.UserInterface.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Tests.Game;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Vips.Domain;
using Duskwold.Modules.Vips.Services;

namespace Duskwold.Tests.Modules.Vips;

/// <summary>The bard's visit over a data provider, a figure and a purse the test drives.</summary>
public sealed class BardVipControllerTests
{
    private readonly Data _data = new();
    private readonly Figures _figures = new();
    private readonly Purse _purse = new();
    private readonly Events _events = new();
    private readonly BardVipController _bard;

    /// <summary>
    /// Initialize draws the first delay, 10 seconds by default, before the test body runs. A test
    /// that changes Delay therefore affects the next draw, not the one already running.
    /// </summary>
    public BardVipControllerTests()
    {
        _bard = new BardVipController(_events, _data, _purse, _figures, new Log());
        _bard.Initialize();
    }

    /// <summary>
    /// The defaults allow a complete visit: he may come, there are rewards and the time-out runs. A
    /// test changes just the condition it is about.
    /// </summary>
    private sealed class Data : IVipsDataProvider
    {
        public float Delay { get; set; } = 10f;

        public bool Ready { get; set; } = true;

        public bool TimeoutRuns { get; set; } = true;

        /// <summary>
        /// The order matters, since claims and reads go by index: 0 is the key and 1 the wood.
        /// </summary>
        public List<BardVipReward> Rewards { get; set; } = [new(eRewardType.Resources, "key", 1), new(eRewardType.Resources, "wood", 40)];

        public bool CanTickVips { get; set; } = true;

        public bool ShouldBeReady(string vipId) => Ready;

        public IReadOnlyList<BardVipReward> GetRewards() => Rewards;

        public float GetNextDelay(string vipId) => Delay;

        public float GetNextTimeout(string vipId) => 30f;

        public bool ShouldTickTimeout(string vipId) => TimeoutRuns;
    }

    private sealed class Figure : IBardVipCharacter
    {
        public List<string> Steps { get; } = [];

        public string Id => VipsConstants.BARD_VIP_ID;

        public SceneObject SceneObject { get; } = new("bard");

        public Transform Transform => SceneObject.Transform;

        /// <summary>
        /// Set by the tests as well as by the moves below. Walking in leaves the figure on its way
        /// until a test says it is singing, and walking away leaves it leaving until a test says it
        /// has left.
        /// </summary>
        public eVipCharacterState State { get; set; }

        public bool HasReachedTheirDestination => State == eVipCharacterState.Singing;

        public bool HasLeft => State == eVipCharacterState.LeftVuro;

        public void Refresh(IReadOnlyList<string> rewardTypes) => Steps.Add("bubble " + string.Join(",", rewardTypes));

        public void MoveTowardsDestination()
        {
            State = eVipCharacterState.HeadingTowardsVuroSquare;
            Steps.Add("walks in");
        }

        public void GoAway()
        {
            State = eVipCharacterState.LeavingVuro;
            Steps.Add("walks away");
        }

        public void GoAwayInstantly()
        {
            State = eVipCharacterState.LeftVuro;
            Steps.Add("gone");
        }

        public void ShowBubble() => Steps.Add("shows bubble");
    }

    private sealed class Figures : IVipsCharacterService
    {
        public Figure? Spawned { get; private set; }

        public bool HasSlots { get; set; } = true;

        public int Despawned { get; private set; }

        /// <summary>
        /// The assignment both records the figure and returns it, so Spawned is the latest one.
        /// Without slots it returns null and leaves Spawned as it was.
        /// </summary>
        public IVipCharacter? SpawnCharacter(string vipId) => HasSlots ? Spawned = new Figure() : null;

        /// <summary>
        /// A null is not counted, so the number stands for figures really handed back.
        /// </summary>
        public void DespawnCharacter(IVipCharacter? character)
        {
            if (character != null)
                Despawned++;
        }
    }

    private sealed class Purse : IVipsCurrencyService
    {
        public List<string> Given { get; } = [];

        public Action? Complete { get; private set; }

        /// <summary>
        /// Keeps the callback instead of running it, so a test can look at the state between the
        /// giving of the reward and its completion.
        /// </summary>
        public void GiveCurrencyReward(string currencyType, double amount, SceneObject? from, Action onComplete)
        {
            Given.Add($"{amount} {currencyType}");
            Complete = onComplete;
        }
    }

    private sealed class Events : IVipsEventsEmitter
    {
        public List<string> Heard { get; } = [];

        public void OnVipActivated(IVipController vip) => Heard.Add("activated");

        public void OnVipDeactivated(IVipController vip) => Heard.Add("deactivated");

        public void OnVipClaimed(IVipController vip, int rewardIndex) => Heard.Add("claimed " + rewardIndex);
    }

    private sealed class Tutorials : IVipsTutorialsService
    {
        public bool IsAnyTutorialRunning { get; set; }
    }

    /// <summary>Runs the delay out and lets the figure arrive and sing.</summary>
    private void Arrive()
    {
        // Spends exactly the default delay. A test that has set a longer one must first tick away
        // the rest.
        _bard.Tick(10f);
        _figures.Spawned!.State = eVipCharacterState.Singing;
        // A full second is needed for the arrival to be noticed; half a second can leave him
        // READY.
        _bard.Tick(1f);
    }

    [Fact]
    public void A_spent_delay_brings_the_bard_in_and_he_visits_once_he_sings_on_the_square()
    {
        // 9.5 and 0.5 make exactly 10, so the delay is over when it reaches zero, not a tick
        // later.
        _bard.Tick(9.5f);
        Assert.Equal(eVipState.DELAYED, _bard.State);
        _bard.Tick(0.5f);
        Assert.Equal(eVipState.READY, _bard.State);
        Assert.Equal(["walks in"], _figures.Spawned!.Steps);
        _bard.Tick(1f);
        Assert.Equal(eVipState.READY, _bard.State);
        _figures.Spawned.State = eVipCharacterState.Singing;
        // The singing is not noticed at once: this half second leaves him READY and the next one
        // makes him ACTIVE. The figure is thus looked at after a stretch of ticked time, not on
        // every tick.
        _bard.Tick(0.5f);
        Assert.Equal(eVipState.READY, _bard.State);
        _bard.Tick(0.5f);

        Assert.Equal(eVipState.ACTIVE, _bard.State);
        Assert.True(_bard.IsClaimable);
        Assert.Equal(30f, _bard.Timeout);
        // The bubble gets its rewards before it is shown, and it gets their ids without the
        // amounts.
        Assert.Equal(["walks in", "bubble key,wood", "shows bubble"], _figures.Spawned.Steps);
        Assert.Equal(["activated"], _events.Heard);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_a_reason_to_come_or_any_reward_a_new_delay_is_drawn(bool ready, bool rewards)
    {
        _data.Ready = ready;
        if (!rewards)
            _data.Rewards = [];
        // Changed after the first delay of 10 was drawn, so a remaining time of 25 proves that a
        // new one was drawn.
        _data.Delay = 25f;
        _bard.Tick(10f);
        Assert.Equal(eVipState.DELAYED, _bard.State);
        Assert.Null(_figures.Spawned);
        Assert.Equal(25f, _bard.RemainingTime);
    }

    [Fact]
    public void The_time_out_stands_still_while_a_menu_is_open_and_then_sends_him_away()
    {
        Arrive();
        _data.TimeoutRuns = false;
        // A hundred seconds would use up the 30 of the time-out more than three times, yet none of
        // them count. The 29 and the 1 that follow then make exactly 30.
        _bard.Tick(100f);
        Assert.Equal(eVipState.ACTIVE, _bard.State);
        _data.TimeoutRuns = true;
        _bard.Tick(29f);
        Assert.Equal(eVipState.ACTIVE, _bard.State);
        _bard.Tick(1f);

        Assert.Equal(eVipState.DELAYED, _bard.State);
        // After a time-out he leaves on foot; the figure is not taken away on the spot.
        Assert.Equal("walks away", _figures.Spawned!.Steps[^1]);
        Assert.Equal(["activated", "deactivated"], _events.Heard);
    }

    [Fact]
    public void A_claim_sends_him_away_only_after_the_reward_is_given_and_then_calls_back()
    {
        Arrive();
        var called = new List<eVipState>();
        _bard.Claim(1, () => called.Add(_bard.State));
        Assert.Equal(["40 wood"], _purse.Given);
        // The reward is on its way but not complete, so the visit is still open.
        Assert.Equal(eVipState.ACTIVE, _bard.State);
        _purse.Complete!();

        // The callback records the state it finds, which shows that the visit has ended before the
        // caller is told.
        Assert.Equal([eVipState.DELAYED], called);
        Assert.Equal(["activated", "claimed 1", "deactivated"], _events.Heard);
    }

    [Fact]
    public void A_figure_that_has_walked_away_is_removed_and_no_new_visit_starts_while_it_still_walks()
    {
        Arrive();
        _bard.Dismiss();
        // Kept aside because Spawned is overwritten when the next figure comes.
        var figure = _figures.Spawned!;
        // Long enough to spend a whole delay of 10, but the old figure has not left, so he stays
        // DELAYED and no second figure is spawned.
        _bard.Tick(10f);
        Assert.Equal(eVipState.DELAYED, _bard.State);
        Assert.Same(figure, _figures.Spawned);
        figure.State = eVipCharacterState.LeftVuro;
        // A short tick is enough to hand back a figure that has left. The ten seconds after it
        // then bring in a new one.
        _bard.Tick(0.1f);
        Assert.Equal(1, _figures.Despawned);
        _bard.Tick(10f);
        Assert.Equal(eVipState.READY, _bard.State);
        Assert.NotSame(figure, _figures.Spawned);
    }

    [Fact]
    public void Sent_away_at_once_he_is_removed_at_once_and_a_fresh_delay_begins_from_any_state()
    {
        _data.Delay = 40f;
        // Dismissed while still waiting, with no figure yet: the 10 seconds drawn at the start
        // give way to a fresh 40.
        _bard.DismissInstantly();
        Assert.Equal(eVipState.DELAYED, _bard.State);
        Assert.Equal(40f, _bard.RemainingTime);
        _data.Delay = 10f;
        // Takes 30 of the 40 seconds, leaving the 10 that Arrive spends. Setting Delay back to 10
        // did not shorten the delay already running.
        _bard.Tick(30f);
        Arrive();
        _bard.DismissInstantly();
        Assert.Equal("gone", _figures.Spawned!.Steps[^1]);
        // The first dismissal had no figure to remove, so the count is 1 after two dismissals.
        Assert.Equal(1, _figures.Despawned);
        Assert.Null(_bard.VipViewTransform);
    }

    [Fact]
    public void Without_a_figure_he_stays_ready_and_never_visits()
    {
        _figures.HasSlots = false;
        _bard.Tick(10f);
        // Far longer than an arrival takes to be noticed. With no figure to sing he does not
        // become ACTIVE, and he does not fall back to a new delay either.
        _bard.Tick(60f);
        Assert.Equal(eVipState.READY, _bard.State);
    }

    /// <summary>
    /// The index is held between 0 and the last reward: of two rewards, -1 reads the first and 99
    /// reads the second.
    /// </summary>
    [Theory]
    [InlineData(-1, "key")]
    [InlineData(0, "key")]
    [InlineData(1, "wood")]
    [InlineData(99, "wood")]
    public void A_reward_is_read_at_the_nearest_index(int index, string currency)
    {
        // The visit has to begin first, since until then the controller has no rewards of its own
        // to read.
        Arrive();
        Assert.Equal(currency, _bard.GetRewardSafe(index).Id);
    }

    [Fact]
    public void Without_rewards_the_reward_read_is_10_wood()
    {
        // Data offers two rewards here, but no visit has begun, so the controller holds none and
        // answers with its fallback.
        Assert.Equal(new BardVipReward(eRewardType.Resources, "wood", 10), _bard.GetRewardSafe(0));
    }

    /// <summary>
    /// The system holds every VIP still while the castle is in its phase or a tutorial runs: no delay runs down, no
    /// visit times out and a bard who has walked off is not even removed until both have ended.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void In_the_castles_phase_or_during_a_tutorial_nothing_of_the_visit_moves_on(bool castlePhase, bool tutorial)
    {
        var tutorials = new Tutorials();
        var container = new DiContainer();
        // Hands the system the same controller the other tests use, so his state can be read
        // directly while the system does the ticking.
        container.BindInstance<IVipsFactory>(new OnlyTheBard(_bard)).AsSingle();
        container.BindInstance<IVipsDataProvider>(_data).AsSingle();
        container.BindInstance<IVipsTutorialsService>(tutorials).AsSingle();
        var system = container.Instantiate<VipsSystem>();
        system.Initialize();
        Assert.Same(_bard, system.GetVip(VipsConstants.BARD_VIP_ID));

        // Each row sets just one of the two conditions, so either must be enough to hold him. The
        // castle's phase is the reverse of CanTickVips. Release lifts both.
        void Hold() => (_data.CanTickVips, tutorials.IsAnyTutorialRunning) = (!castlePhase, tutorial);
        void Release() => (_data.CanTickVips, tutorials.IsAnyTutorialRunning) = (true, false);

        Hold();
        system.Tick(60f);
        // Sixty seconds would have spent the delay of 10 several times over, yet all of it is
        // left.
        Assert.Equal((eVipState.DELAYED, 10f), (_bard.State, _bard.RemainingTime));
        Release();
        system.Tick(10f);
        _figures.Spawned!.State = eVipCharacterState.Singing;
        system.Tick(1f);
        Assert.Equal(eVipState.ACTIVE, _bard.State);

        Hold();
        system.Tick(60f);
        // The time-out is still whole after another sixty seconds, so the 30 ticked after the
        // release end the visit exactly.
        Assert.Equal((eVipState.ACTIVE, 30f), (_bard.State, _bard.RemainingTime));
        Release();
        system.Tick(30f);
        Assert.Equal(eVipState.DELAYED, _bard.State);

        _figures.Spawned.State = eVipCharacterState.LeftVuro;
        Hold();
        system.Tick(1f);
        Assert.Equal(0, _figures.Despawned);
        Release();
        system.Tick(1f);
        Assert.Equal(1, _figures.Despawned);
    }

    private sealed class OnlyTheBard(IVipController bard) : IVipsFactory
    {
        public List<IVipController> CreateVips() => [bard];
    }

    /// <summary>
    /// A visit that begins is reported ("SHOW"), raised as a notification lasting its time-out with its time left, and
    /// told to the open screens; a claim reports the chosen currency ("WATCHED") and counts for the quests
    /// ("BARD_COUNT") before the end of the visit takes the notification back and is told to the screens.
    /// </summary>
    [Fact]
    public void A_visit_is_reported_notified_and_told_to_the_screens_and_a_claim_is_counted_for_the_quests()
    {
        // One list serves every fake, which makes the order of calls across the different services
        // comparable.
        var journal = new List<string>();
        var screen = new VipScreen(journal);
        var container = new DiContainer();
        // A call with an answer appears as the line its answer writes. One without appears as its
        // name and arguments, as AddGlobalQuestStatistic(BARD_COUNT) does below.
        container.BindInstance(CallLog.Create<IAnalyticsService>(journal, log =>
        {
            log.Answers["SendDesignEventWithDaysSinceStart"] = a => Heard(journal, "days " + a[0] + " " + string.Join(",", (IReadOnlyList<string>)a[1]!));
            log.Answers["SendDesignEvent"] = a => Heard(journal, a[0] + " " + string.Join(",", (IReadOnlyList<string>)a[1]!));
        })).AsSingle();
        // Declared before the controller exists because the notification's answer captures the
        // variable. It is assigned before the first tick, so the reference check sees the real
        // controller.
        IVipController? bard = null;
        // The last argument is a function for the time left. Calling it as the notification is
        // raised gives 30, the same as the full time-out beside it.
        container.BindInstance(CallLog.Create<INotificationsService>(journal, log =>
            log.Answers["NotifyWithTimeOut"] = a => Heard(journal, $"notified {ReferenceEquals(a[0], bard)} {a[1]} {a[2]} {((Func<float>)a[3]!)()}"))).AsSingle();
        container.BindInstance(CallLog.Create<IVipsGameplay>(journal)).AsSingle();
        container.BindInstance(CallLog.Create<IOpenScreens>(journal, log => log.Answers["GetListeningMenus"] = _ => new IVipRefreshMenu[] { screen })).AsSingle();
        // The emitter is made after the bindings because the container supplies the services it
        // calls.
        var controller = new BardVipController(container.Instantiate<VipsEventsEmitter>(), _data, _purse, _figures, new Log());
        bard = controller;
        controller.Initialize();

        controller.Tick(10f);
        _figures.Spawned!.State = eVipCharacterState.Singing;
        controller.Tick(1f);
        Assert.Equal(["days SHOW BARD_VIP", "notified True VIP_ACTIVATED 30 30", "screen activated BARD_VIP"], journal);

        // Empties the list so that the positions checked below count from the claim.
        journal.Clear();
        // No callback is given, so a claim must also complete with null in its place.
        controller.Claim(1, null);
        _purse.Complete!();
        Assert.Equal(["WATCHED BARD_VIP,wood", "AddGlobalQuestStatistic(BARD_COUNT)"], journal.Take(2));
        // Just the name of the call is compared, not how its argument is printed.
        Assert.StartsWith("DismissFirst(", journal[2], StringComparison.Ordinal);
        // Compares all that is left, so nothing further may follow the message to the screen.
        Assert.Equal(["screen deactivated BARD_VIP"], journal.Skip(3));
    }

    /// <summary>
    /// Returns null because an answer has to supply a result, and nothing here makes use of it.
    /// </summary>
    private static object? Heard(List<string> journal, string line)
    {
        journal.Add(line);
        return null;
    }

    private sealed class VipScreen(List<string> journal) : IVipRefreshMenu
    {
        public void OnVipActivated(string vipId) => journal.Add("screen activated " + vipId);

        public void OnVipDeactivated(string vipId) => journal.Add("screen deactivated " + vipId);
    }
}
