/*
 * Follows a room's step from its table row through payment and a timed job to the new tier, and
 * checks who is told on the way. Each test builds its own CastleWorld, changing table rows through
 * configure or binding recording doubles through install, then adds gold, calls TryLevelUp and
 * moves time with Tick. The tavern's first step, 100 gold and 60 seconds, serves most cases, so 59
 * seconds must leave the tier alone and one more must raise it. Other tests cover entering and
 * leaving the castle, refusal reasons and their order, speed bonuses, and saving and loading a
 * running job.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.Builders.Domain;
using Duskwold.Modules.Castle.Persistence;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Tests.Modules.LocalQuests;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.Modules.TxtCommands.Services;
using Duskwold.Modules.FX.Domain;
using Duskwold.Modules.UserInterface.Domain;
using Newtonsoft.Json;

namespace Duskwold.Tests.Modules.Castle;

public sealed class CastleRoomTierUpTests
{
    [Fact]
    public void Rooms_read_their_steps_in_tier_order_with_paired_prices_and_jewels_resolved()
    {
        // The extra resource name has no amount to go with it, so pairing has to leave it out and
        // the tavern's first step keeps its single cost.
        using var world = new CastleWorld(configure: table => table.castleRoomTiers!["TAVERN_T1"].build_resources.Add("stone"));
        var tavern = world.System.FindStaticModel("TAVERN")!;
        Assert.Equal([1, 2], tavern.Tiers.Select(t => t.Tier));
        Assert.Single(tavern.Tiers[0].BuildCosts);
        // The throne room's second cost must carry a concrete currency key, since a price is
        // looked up by that key when it is paid.
        Assert.Equal("emerald", world.System.FindStaticModel("THRONE_ROOM")!.Tiers[1].BuildCosts[1].Key);
        Assert.Equal(["THRONE_ROOM", "TAVERN"], world.System.Rooms.Select(r => r.Id));
    }

    [Fact]
    public void A_step_naming_a_currency_twice_prices_it_once_at_the_sum()
    {
        // Gold is listed as 500 and again as 250, with stone between them. The costs must merge to
        // gold 750 and stone 4, with gold keeping its first position.
        using var world = new CastleWorld(configure: table => table.castleRoomTiers!["TAVERN_T2"] = CastleWorld.Tier("TAVERN", 2, 3600, ("gold", 500), ("stone", 4), ("gold", 250)));

        Assert.Equal([new("gold", 750d), new KeyValuePair<string, double>("stone", 4d)], world.System.FindStaticModel("TAVERN")!.Tiers[1].BuildCosts);
    }

    [Fact]
    public async Task A_step_is_paid_then_built_by_a_job_that_takes_a_builder_and_raises_the_tier()
    {
        using var world = new CastleWorld();
        var tavern = world.Room("TAVERN").LevelUp;
        Assert.False(tavern.CanLevelUp(out var reason));
        Assert.Equal(eRoomCantLevelUpReason.CantAffordCurrencies, reason);
        // Price is the one obstacle at this point, so the same check without costs passes.
        Assert.True(tavern.CanLevelUpNoCosts(out _));
        world.Heroes.Currencies.Add("gold", 100);
        Assert.True(await tavern.TryLevelUp());
        Assert.Equal(0, world.Heroes.Currencies.Get("gold"));
        Assert.True(tavern.IsJobInProgress);
        Assert.Equal(1, world.System.BuildJobsActiveCount);
        // Summing over the resolved sources catches a double registration: if the castle were
        // resolved twice, its one job would count as 2.
        Assert.Equal(1, world.Heroes.Container.ResolveAll<IBuildJobsSource>().Sum(source => source.BuildJobsActiveCount));
        Assert.False(tavern.CanLevelUp(out reason));
        Assert.Equal(eRoomCantLevelUpReason.JobInProgress, reason);
        // The step lasts 60 seconds, so 59 leave the tavern at tier 0 and the next second
        // completes the job.
        world.Tick(59f);
        Assert.Equal(0, world.Room("TAVERN").Model.Tier);
        world.Tick(1f);
        Assert.Equal(1, world.Room("TAVERN").Model.Tier);
        Assert.False(tavern.IsJobInProgress);
    }

    [Fact]
    public async Task The_scripts_hear_the_arrival_a_room_s_new_tier_and_the_departure()
    {
        var scripts = new TxtEventService();
        using var world = new CastleWorld(install: c => c.BindInstance<ITxtEventService>(scripts).AsSingle());
        // The scene has to be open before the entry is asked for; with a closed one
        // EnterCastleCity returns false and nothing here could follow.
        world.Scene.Open = true;
        Assert.True(await world.System.EnterCastleCity(true, CancellationToken.None));
        Assert.True(scripts.HasBeenFired("ENTERED_CASTLE"));
        world.Heroes.Currencies.Add("gold", 100);
        Assert.True(await world.Room("TAVERN").LevelUp.TryLevelUp());
        world.Tick(59f);
        // Paying and starting the job must not count as a new tier, so the event is still unheard
        // one second before the end.
        Assert.False(scripts.HasBeenFired("CASTLE_ROOM_LEVEL_UP"));
        world.Tick(1f);
        Assert.True(scripts.HasBeenFired("CASTLE_ROOM_LEVEL_UP"));
        // Checked before the exit, so that the last assertion can only be met by the exit itself.
        Assert.False(scripts.HasBeenFired("LEFT_CASTLE"));
        Assert.True(await world.System.ExitCastleCity(true, CancellationToken.None));
        Assert.True(scripts.HasBeenFired("LEFT_CASTLE"));
    }

    /// <summary>A room's new tier is the quests' "CASTLE_{room}_TIER" with a quest refresh and the analytics' "BUILT"
    /// with the tier in three digits; a tithe taken counts one more, with a refresh, and saves; a load writes every
    /// room's tier without a refresh.</summary>
    [Fact]
    public async Task A_rooms_tier_and_a_tithe_taken_reach_the_quests_and_the_analytics()
    {
        var quests = new GlobalStatistics();
        var reports = new QuestsWorld.FakeReports();
        using var world = new CastleWorld(install: c =>
        {
            c.BindInstance<IUpdateQuestsUseCases>(quests).AsSingle();
            c.BindInstance<IAnalyticsService>(reports).AsSingle();
        });
        world.Heroes.Currencies.Add("gold", 100);
        Assert.True(await world.Room("TAVERN").LevelUp.TryLevelUp());
        world.Tick(60f);
        Assert.Contains("set CASTLE_TAVERN_TIER 1 refreshed", quests.Heard);
        Assert.Contains("design BUILT Castle/Rooms/TAVERN/Rank_001", reports.Told);

        // The level-up may have saved already, so the tithe is measured as one more than the count
        // taken here.
        var saves = world.Heroes.Saves.Count;
        world.System.OnTitheCompleted();
        Assert.Equal("add CASTLE_TITHE_COUNT 1 refreshed", quests.Heard[^1]);
        Assert.Equal(saves + 1, world.Heroes.Saves.Count);

        // The finished build has already written a tier line. Clearing the list leaves just what
        // the load writes, which must be one line per room in room order; the exact comparison
        // also rejects a line ending in "refreshed".
        quests.Heard.Clear();
        world.System.LoadPersistentModel(world.System.GeneratePersistentModel());
        Assert.Equal(world.System.Rooms.Select(room => $"set CASTLE_{room.Id}_TIER {room.Model.Tier}"),
            quests.Heard.Where(line => line.Contains("_TIER ", StringComparison.Ordinal)));
    }

    /// <summary>The castle's HUD as the emitter sees it: counts how often every room's indicator was asked to look again.</summary>
    private sealed class IndicatorLooks : ICastleScreens
    {
        /// <summary>
        /// Counts requests and nothing else; the other members answer at once with no effect, so
        /// the entry into the castle is not held up by a transition.
        /// </summary>
        public int Refreshes { get; private set; }
        public void ShowMainMenu() { }
        public void RefreshRoomIndicators() => Refreshes++;
        public string? OpenRoomMenuId => null;
        public Task ShowTransitionAsync(CancellationToken token) => Task.CompletedTask;
        public Task HideTransitionAsync(CancellationToken token) => Task.CompletedTask;
    }

    /// <summary>
    /// Both cases pay and build alike and both reach tier 1. Being in the castle is the sole
    /// difference, and it decides between one refresh and none.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public async Task A_rooms_new_tier_makes_every_rooms_indicator_look_again_while_the_castle_shows(bool inCastle, int refreshes)
    {
        var screens = new IndicatorLooks();
        using var world = new CastleWorld(install: c => c.BindInstance<ICastleScreens>(screens).AsSingle());
        world.Scene.Open = true;
        if (inCastle)
            Assert.True(await world.System.EnterCastleCity(true, CancellationToken.None));
        world.Heroes.Currencies.Add("gold", 100);
        Assert.True(await world.Room("TAVERN").LevelUp.TryLevelUp());
        world.Tick(59f);
        // Still zero after the entry, the payment and 59 seconds, so the one refresh counted later
        // belongs to the new tier.
        Assert.Equal(0, screens.Refreshes);
        world.Tick(1f);
        Assert.Equal(1, world.Room("TAVERN").Model.Tier);
        Assert.Equal(refreshes, screens.Refreshes);
    }

    /// <summary>
    /// Plays both the tutorial runner and the castle variant switch. Each start is refused but
    /// recorded, so a caller that goes on to its next choice after a refusal leaves its whole list
    /// in Asked, in order.
    /// </summary>
    private sealed class AskedTutorials(bool newCastle) : ITutorialsSystem, ICastleTypeABTestService
    {
        public readonly List<string> Asked = [];
        public string? ActiveTutorial => null;
        public bool IsAnyTutorialRunning => false;
        public bool IsOnPath(string id) => true;
        public bool CanStart(string id) => false;
        /// <summary>The runner's switch as the castle last set it; null while untouched.</summary>
        public bool? Enabled { get; private set; }
        public void Enable() => Enabled = true;
        public void Disable() => Enabled = false;
        public bool TryStartTutorial(IReadOnlyList<string> tutorialIds)
        {
            Asked.AddRange(tutorialIds);
            return false;
        }
        /// <summary>
        /// Goes through the list overload so that a request is recorded the same way whichever form
        /// the castle uses.
        /// </summary>
        public bool TryStartTutorial(string id) => TryStartTutorial([id]);
        public bool TryStartAnyTutorial() => false;
        public void Initialize() { }
        public void Dispose() { }
        public bool IsLegacy() => !newCastle;
        public bool IsNew() => newCastle;
    }

    /// <summary>
    /// The order of the ids matters as well as their presence, because the recorded list is
    /// compared element by element.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "Tutorial_Castle_Part2", "Tutorial_Hero_Part1", "Tutorial_Hero_Part2", "Tutorial_Hero_Part3" })]
    [InlineData(true, new string[0])]
    public async Task The_arrival_asks_for_the_castle_tutorials_except_in_the_new_castle_variant(bool newCastle, string[] asked)
    {
        var tutorials = new AskedTutorials(newCastle);
        using var world = new CastleWorld(install: c =>
        {
            // The same object is bound under both interfaces, so the variant that the castle reads
            // and the requests it makes belong to one double.
            c.BindInstance<ITutorialsSystem>(tutorials).AsSingle();
            c.BindInstance<ICastleTypeABTestService>(tutorials).AsSingle();
        });
        world.Scene.Open = true;
        Assert.True(await world.System.EnterCastleCity(true, CancellationToken.None));
        Assert.Equal(asked, tutorials.Asked);
    }

    /// <summary>The tutorials are off for the way in; a way in that does not reach the castle, closed or thrown, turns
    /// them on again (the failure still reaching the caller); one cut short by a restart leaves them.</summary>
    [Theory]
    [InlineData("closed", true)]
    [InlineData("thrown", true)]
    [InlineData("cancelled", false)]
    public async Task A_way_in_that_fails_turns_the_tutorials_on_again(string ending, bool enabled)
    {
        var tutorials = new AskedTutorials(newCastle: false);
        using var world = new CastleWorld(install: c => c.BindInstance<ITutorialsSystem>(tutorials).AsSingle());
        using var restart = new CancellationTokenSource();
        // The scene is open just for the cancelled case, so its false result comes from the token
        // and not from a closed scene.
        world.Scene.Open = ending == "cancelled";
        if (ending == "cancelled") restart.Cancel();
        if (ending == "thrown") world.Scene.Failure = new InvalidOperationException("the scene broke");
        // The task is kept instead of awaited here, because the thrown case must observe its
        // exception while the other two read its result.
        var entry = world.System.EnterCastleCity(true, restart.Token);
        if (ending == "thrown")
            Assert.Equal("the scene broke", (await Assert.ThrowsAsync<InvalidOperationException>(() => entry)).Message);
        else
            Assert.False(await entry);
        // Enabled starts as null, so false in the cancelled case shows that Disable was called on
        // the way in and that no Enable followed it.
        Assert.Equal(enabled, tutorials.Enabled);
        Assert.False(world.System.IsCastlePhase);
        Assert.Empty(tutorials.Asked);
    }

    [Fact]
    public async Task Build_speed_bonuses_shorten_the_step_and_the_total_time_stays_the_rows()
    {
        using var world = new CastleWorld();
        // The two bonuses add up before they divide the time: 3600 / (1 + 0.25 + 0.25) = 2400
        // seconds. Compounding them would give 3600 / 1.5625 = 2304 and fail the check.
        world.Bonuses.Values[eBonusType.KINGDOM_BUILD_SPEED_BONUS] = 0.25f;
        world.Bonuses.Values[eBonusType.GLOBAL_BUILD_SPEED_BONUS] = 0.25f;
        var room = world.Room("TAVERN");
        // Starting from tier 1 makes the 3600-second, 500-gold row the next step.
        room.State.Tier = 1;
        world.Heroes.Currencies.Add("gold", 500);
        Assert.Equal(2400f, room.LevelUp.NextTierBuildDuration, 2);
        await room.LevelUp.TryLevelUp();
        // At speed 1.5, 1200 seconds do 1800 seconds of work, which is half of the row's 3600.
        // TotalTime stays at the unshortened 3600, so Progress compares work with work.
        world.Tick(1200f, 10f);
        Assert.Equal(3600f, room.LevelUp.TotalTime);
        Assert.Equal(0.5f, room.LevelUp.Progress, 3);
        // A bonus that changes mid-build affects only the work still to come, so progress made so
        // far must not jump. The speed is now 1 + 1.25 + 0.25 = 2.5.
        world.Bonuses.Values[eBonusType.KINGDOM_BUILD_SPEED_BONUS] = 1.25f;
        Assert.Equal(0.5f, room.LevelUp.Progress, 3);
        // The 1800 seconds of work left take 1800 / 2.5 = 720 seconds. After 710 the work done is
        // 1800 + 1775 = 3575, short of 3600; ten more seconds complete it.
        world.Tick(710f, 10f);
        Assert.Equal(1, room.Model.Tier);
        world.Tick(10f, 10f);
        Assert.Equal(2, room.Model.Tier);
    }

    [Fact]
    public async Task A_double_press_pays_once_and_finishing_with_gems_raises_the_tier_at_once()
    {
        using var world = new CastleWorld();
        world.Heroes.Currencies.Add("gold", 1000);
        var room = world.Room("TAVERN");
        // Holding the payment keeps the first press unfinished, which opens the gap in which a
        // second press could pay again.
        world.Heroes.Pay.Hold();
        var first = room.LevelUp.TryLevelUp();
        var second = room.LevelUp.TryLevelUp();
        // Asserted while the payment is still held: a second press that queued behind the first
        // would not be complete yet.
        Assert.True(second.IsCompleted, "the second press is answered at once");
        world.Heroes.Pay.Release();
        Assert.True(await first);
        Assert.False(await second);
        // 1000 less a single price of 100; two payments would leave 800.
        Assert.Equal(900, world.Heroes.Currencies.Get("gold"));
        // The tier rises without any tick. With the job gone there is nothing left to finish, so
        // the repeated call returns false.
        Assert.True(room.LevelUp.TryFinalizeTimedLevelUp());
        Assert.Equal(1, room.Model.Tier);
        Assert.False(room.LevelUp.TryFinalizeTimedLevelUp());
    }

    [Fact]
    public async Task A_maxed_room_says_so_first_and_a_running_step_before_its_requirements_or_price()
    {
        using var world = new CastleWorld();
        var throne = world.Room("THRONE_ROOM");
        // The number of rows is the highest tier, so this puts the room at its maximum whatever
        // the table's length.
        throne.State.Tier = throne.State.StaticModel.Tiers.Count;
        Assert.False(throne.LevelUp.CanLevelUp(out var reason));
        Assert.Equal(eRoomCantLevelUpReason.Maxed, reason);
        // with nothing left to pay nor to meet, a maxed room passes once its maximum is skipped
        Assert.True(throne.LevelUp.CanLevelUp(out reason, eRoomCantLevelUpReason.Maxed));
        Assert.Equal(eRoomCantLevelUpReason.None, reason);
        // With no next row there is no duration to report, and the answer is zero instead of a
        // failure.
        Assert.Equal(0f, throne.LevelUp.NextTierBuildDuration);

        world.Heroes.Currencies.Add("gold", 100);
        var tavern = world.Room("TAVERN").LevelUp;
        Assert.True(await tavern.TryLevelUp());
        // Added after the start, since a pending requirement would have refused the step. The
        // tavern now has a running job, an unmet requirement and no gold left, and the job must be
        // the reason given.
        world.Requirements.Pending.Add("TAVERN");
        Assert.False(tavern.CanLevelUp(out reason));
        Assert.Equal(eRoomCantLevelUpReason.JobInProgress, reason);
    }

    [Fact]
    public async Task Pending_requirements_refuse_the_step_before_its_price_and_pay_nothing()
    {
        using var world = new CastleWorld();
        world.Requirements.Pending.Add("TAVERN");
        var tavern = world.Room("TAVERN").LevelUp;
        // Both the requirement and the price stand in the way here, as the tavern has no gold; the
        // requirement is the one reported.
        Assert.False(tavern.CanLevelUp(out var reason));
        Assert.Equal(eRoomCantLevelUpReason.UnsatisfiedRequirements, reason);

        // With the price covered, the requirement alone refuses the step, and the check that skips
        // costs must still look at it.
        world.Heroes.Currencies.Add("gold", 100);
        Assert.False(tavern.CanLevelUpNoCosts(out reason));
        Assert.Equal(eRoomCantLevelUpReason.UnsatisfiedRequirements, reason);
        Assert.False(await tavern.TryLevelUp());
        // Gold and job are compared together: a refused step may neither take the 100 nor leave a
        // job behind.
        Assert.Equal((100d, false), (world.Heroes.Currencies.Get("gold"), tavern.IsJobInProgress));

        // Requirements are read again on each check, so clearing them is enough to let the step
        // through.
        world.Requirements.Pending.Clear();
        Assert.True(tavern.CanLevelUp(out _));
    }

    [Fact]
    public void A_step_without_a_build_time_is_refused_before_anything_is_paid()
    {
        using var world = new CastleWorld(configure: table => table.castleRoomTiers!["TAVERN_T1"].build_time = 0);
        // The price is covered so that the refusal can come only from the zero build time, which
        // is reported under the same reason as an unmet requirement.
        world.Heroes.Currencies.Add("gold", 100);
        Assert.False(world.Room("TAVERN").LevelUp.CanLevelUp(out var reason));
        Assert.Equal(eRoomCantLevelUpReason.UnsatisfiedRequirements, reason);
    }

    /// <summary>The castle's record, read back, of a tavern 20 s into its 60 s step.</summary>
    private static async Task<CastleSaveModel> SavedMidway()
    {
        // The step is bought in a world of its own that is disposed on return. The trip through
        // JSON means that the next castle gets only what serialization keeps, not live objects.
        using var world = new CastleWorld();
        world.Heroes.Currencies.Add("gold", 100);
        await world.Room("TAVERN").LevelUp.TryLevelUp();
        world.Tick(20f);
        return JsonConvert.DeserializeObject<CastleSaveModel>(JsonConvert.SerializeObject(world.System.GeneratePersistentModel()))!;
    }

    [Fact]
    public async Task A_step_saved_midway_resumes_and_saved_tiers_beyond_the_rows_are_clamped()
    {
        var saved = await SavedMidway();
        // The load has to log the unknown room and carry on with the others, which the tavern's
        // resumed job then shows.
        saved.rooms.Add(new CastleRoomSaveModel { id = "DUNGEON" });
        // Rooms are saved in castle order, so the first entry is the throne room; its tier 9 must
        // come back as 2, its last row.
        saved.rooms[0].tier = 9;
        using var next = new CastleWorld();
        next.System.LoadPersistentModel(saved);
        Assert.Equal(2, next.Room("THRONE_ROOM").Model.Tier);
        var tavern = next.Room("TAVERN").LevelUp;
        Assert.True(tavern.IsJobInProgress);
        // 60 seconds less the 20 spent before saving. The next tick uses up exactly this
        // remainder.
        Assert.Equal(40f, tavern.RemainingTime, 2);
        next.Tick(40f);
        Assert.Equal(1, next.Room("TAVERN").Model.Tier);
        Assert.Contains(next.Heroes.Lines, line => line.Contains("could not find room with id = DUNGEON"));
    }
    /// <summary>A castle opened while a room is being built resumes the build without telling a new start.</summary>
    [Fact]
    public async Task A_rooms_build_restored_from_the_save_is_not_told_as_a_new_start()
    {
        var saved = await SavedMidway();
        var hearings = new BuildHearings();
        using var next = new CastleWorld(install: c =>
        {
            c.BindInstance<IOpenScreens>(hearings).AsSingle();
            c.BindInstance<IFXService>(hearings).AsSingle();
        });
        // The castle is entered and the tavern's view bound before the load, the conditions under
        // which a real start would be heard by both the screens and the effects.
        next.Scene.Open = true;
        next.Scene.Views.Add(hearings);
        Assert.True(await next.System.EnterCastleCity(true, CancellationToken.None));
        next.System.BindViews();
        // Drops whatever the entry and the binding told, so the empty list below speaks for the
        // load alone.
        hearings.Heard.Clear();

        next.System.LoadPersistentModel(saved);

        Assert.Empty(hearings.Heard);
        Assert.True(next.Room("TAVERN").LevelUp.IsJobInProgress);
        // The restored job still announces its end, so the silence above is not a matter of
        // listeners being cut off.
        next.Tick(40f);
        Assert.Equal(["menu leveled TAVERN", "effect BuildFinished"], hearings.Heard);
    }

    /// <summary>Writes down, in one list, what a room's build tells the open screens, the effects and the scripts.</summary>
    private sealed class BuildHearings : IOpenScreens, ICastleRoomRefreshMenu, IFXService, ITxtEventReceiver,
        ICastleRoomSceneView
    {
        /// <summary>
        /// The roles share this list because the tests compare order across them, which separate
        /// lists could not show.
        /// </summary>
        public List<string> Heard { get; } = [];
        /// <summary>
        /// Returns itself for a menu type that it implements and an empty sequence otherwise, so
        /// the castle's search for listening menus finds it without a real screen.
        /// </summary>
        public IEnumerable<T> GetListeningMenus<T>() where T : class => this is T menu ? [menu] : [];
        public void OnRoomLevelUpStarted(string roomId) => Heard.Add("menu started " + roomId);
        public void OnRoomLeveledUp(string roomId) => Heard.Add("menu leveled " + roomId);
        /// <summary>
        /// The request is recorded but no effect view is handed back, so the caller has to cope
        /// with null.
        /// </summary>
        public IFXView? Spawn(string type)
        {
            Heard.Add("effect " + type);
            return null;
        }
        /// <summary>
        /// Turned into the text form so that both overloads leave the same kind of line.
        /// </summary>
        public IFXView? Spawn(EFXType type) => Spawn(type.ToString());
        public void OnEvent(string eventName) => Heard.Add("script " + eventName);
        /// <summary>
        /// A fixed id that matches the tavern, so BindViews gives this object to the room whose
        /// build is being watched.
        /// </summary>
        public string RoomId => "TAVERN";
        public System.Numerics.Vector3 Position => System.Numerics.Vector3.Zero;
        /// <summary>
        /// The view's own calls stay out of the list, which would otherwise mix drawing and ticks
        /// with the build's announcements.
        /// </summary>
        public void Initialize() { }
        public void ShowVisual(int tier, string suffix) { }
        public void RefreshAssignedHero() { }
        public void Tick(float deltaTime) { }
        public void Dispose() { }
    }

    /// <summary>A room's build: the open screens hear its start before the effect plays, and its end before the
    /// finishing effect, the scripts hearing the new tier last. Outside the castle (its room views still laid out
    /// beside the village) the same is told with no effect.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_rooms_build_reaches_the_open_screens_before_its_effects_and_the_scripts_last(bool inCastle)
    {
        var hearings = new BuildHearings();
        var scripts = new TxtEventService();
        scripts.AddListener(hearings);
        using var world = new CastleWorld(install: c =>
        {
            c.BindInstance<IOpenScreens>(hearings).AsSingle();
            c.BindInstance<IFXService>(hearings).AsSingle();
            c.BindInstance<ITxtEventService>(scripts).AsSingle();
        });
        world.Scene.Open = true;
        world.Scene.Views.Add(hearings);
        if (inCastle)
            Assert.True(await world.System.EnterCastleCity(true, CancellationToken.None));
        // Binding happens in both cases, so a missing effect outside the castle comes from not
        // being in it and not from a missing view.
        world.System.BindViews();
        // Clears what the entry and the binding told, leaving the build's own sequence.
        hearings.Heard.Clear();
        world.Heroes.Currencies.Add("gold", 100);
        Assert.True(await world.Room("TAVERN").LevelUp.TryLevelUp());
        world.Tick(60f);
        // The whole sequence is compared, so an extra announcement or a swapped pair fails too.
        // Outside the castle the two effect lines drop out and the rest keeps its order.
        string[] told = inCastle
            ? ["menu started TAVERN", "effect BuildStarted", "menu leveled TAVERN", "effect BuildFinished", "script CASTLE_ROOM_LEVEL_UP"]
            : ["menu started TAVERN", "menu leveled TAVERN", "script CASTLE_ROOM_LEVEL_UP"];
        Assert.Equal(told, hearings.Heard);
    }
}
