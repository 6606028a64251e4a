/*
 * Checks which side effects follow from building steps, queue changes and loads. Each test builds
 * a BuildingsWorld whose install callback binds recording doubles, drives it with level-ups and
 * simulated time, then compares what the doubles noted. Most doubles append text lines to one
 * shared list, so a single comparison covers both the calls and their order across services. Tests
 * clear that list between phases, and an expected list therefore describes just the steps since
 * the last clear. Statistics, decks, analytics and pathfinding are caught by separate recorders.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.Persistence;
using Duskwold.Modules.Builders.Domain;
using Duskwold.Modules.UserInterface.Domain;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Buildings.Services;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Tests.Modules.LocalQuests;
using Duskwold.Modules.Decks.Domain;
using Duskwold.Tests.Save;
using Duskwold.Tests.City;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.Pathfinding.Domain;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.Server.Save;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>What the game hears of a building's steps: saves, sounds, notifications, the tutorials' script events and the screens, in order.</summary>
public sealed class EventsEmitterTests
{
    /// <summary>
    /// Shared by reference with the screens, save and notification doubles, so it must be emptied
    /// with Clear and not replaced. xUnit makes a new instance of the class for each test, so no
    /// lines carry over between tests.
    /// </summary>
    private readonly List<string> _heard = [];
    private readonly Screens _screens;

    /// <summary>
    /// Field initializers run before the constructor body, so the list already exists when it is
    /// handed over.
    /// </summary>
    public EventsEmitterTests() => _screens = new Screens(_heard);

    /// <summary>
    /// Tier 1 takes 60 seconds to enter and tier 2 takes none, which gives one timed and one
    /// instant tier entry. A tier declared with 3 levels spans four raw levels: raw 1 to 4 are
    /// levels 0 to 3 of tier 1, and raw 5 is the first level of tier 2.
    /// </summary>
    private static Config Farm() => new Config()
        .Add(Building("FARM", "Basic"), Tier("FARM", 1, 3, 60, ["wood"], [50], ["wood"], [10], [0f]), Tier("FARM", 2, 1, 0, ["wood"], [10], ["wood"], [10], [0f]));

    /// <summary>
    /// Binds one Screens object under four service types, and gives the save and notification
    /// doubles the same list, so lines from different services interleave in call order.
    /// </summary>
    private BuildingsWorld Start() => new(Farm().Model, recordEvents: false, install: world =>
    {
        var c = world.Container;
        c.BindInstance<IDuskSoundService>(_screens);
        c.BindInstance<IBuildingsMenus>(_screens);
        c.BindInstance<IOpenScreens>(_screens);
        c.BindInstance<ITxtEventService>(_screens);
        c.BindInstance<ISaveService>(new CountingSave(_heard));
        c.BindInstance<INotificationsService>(new RecordingNotifications(_heard));
    });

    /// <summary>
    /// Follows the farm from raw level 0 through its timed build and one instant step, comparing
    /// whole lists so that an extra, missing or reordered call fails the test.
    /// </summary>
    [Fact]
    public async Task A_timed_build_saves_at_its_start_and_end_plays_both_sounds_and_notifies_while_instant_steps_inside_a_tier_do_neither()
    {
        using var world = Start();
        world.Currencies.Add("wood", 1000);
        var farm = world.Create<BuildingController>("FARM");
        Assert.True(await farm.LevelUpSubController.TryLevelUp(null));
        // No time has passed yet, so these lines come from the start of the job alone; the level
        // is reached after the 60 seconds below.
        Assert.Equal(["save", "menu started FARM", "sound BuildStarted", "script BUILDINGS/FARM/BUILD_STARTED"], _heard);
        _heard.Clear();
        world.Run(60);
        // The first built level is reported as 0, since levels inside a tier count from 0. The
        // closing True marks the step as timed.
        Assert.Equal(["save", "script BUILDINGS/FARM/LEVEL_REACHED/0", "notify BUILDING_UPGRADED FARM", "sound BuildFinished",
            "script BUILDINGS/FARM/BUILD_FINISHED", "menu levelled FARM True"], _heard);

        _heard.Clear();
        Assert.True(await farm.LevelUpSubController.TryLevelUp(null));
        // Raw level 2 is still inside tier 1, so the step is instant: no save, sound or
        // notification, and the menu is told False.
        Assert.Equal(["script BUILDINGS/FARM/LEVEL_REACHED/1", "menu levelled FARM False"], _heard);
    }

    /// <summary>A timed step is reported to analytics as "BUILT" with the city's level, the building and its tier in three
    /// digits, valued in hours played; one finished with gems is still reported but raises no notification; outside a
    /// city nothing is reported.</summary>
    [Fact]
    public async Task A_timed_build_is_reported_in_hours_played_and_one_finished_with_gems_notifies_nothing()
    {
        var reports = new QuestsWorld.FakeReports();
        var cities = new QuestsWorld.FakeCities();
        // Unlike the farm from Farm(), tier 2 also takes 60 seconds here, so entering it starts a
        // job that can be finalized early.
        var config = new Config().Add(Building("FARM", "Basic"), Tier("FARM", 1, 2, 60, ["wood"], [50], ["wood"], [10], [0f]),
            Tier("FARM", 2, 1, 60, ["wood"], [10], ["wood"], [10], [0f]));
        using var world = new BuildingsWorld(config.Model, recordEvents: false, install: w =>
        {
            var c = w.Container;
            c.BindInstance<IDuskSoundService>(_screens);
            c.BindInstance<ITxtEventService>(_screens);
            c.BindInstance<INotificationsService>(new RecordingNotifications(_heard));
            c.BindInstance<IAnalyticsService>(reports);
            c.BindInstance<ICitySystem>(cities);
            // 5400 seconds divided by 3600 gives the 1.5 hours expected in the report.
            c.BindInstance<IBuildingsPlaytime>(new HoursPlayed(5400f));
        });
        world.Currencies.Add("wood", 1000);
        var farm = world.Create<BuildingController>("FARM");

        Assert.True(await farm.LevelUpSubController.TryLevelUp(null));
        world.Run(60);
        // The timed build has ended, but no city is loaded yet, so there is nothing to report it
        // against.
        Assert.Empty(reports.Told);

        cities.Load("C03");
        while (!farm.Model.IsLastLevelOfTier) Assert.True(await farm.LevelUpSubController.TryLevelUp(null));
        // A city is loaded by now; the silence comes from these steps being instant ones inside
        // the tier.
        Assert.Empty(reports.Told);
        _heard.Clear();
        Assert.True(await farm.LevelUpSubController.TryLevelUp(null));
        // Ends the running job without advancing the world's time, which is the early finish that
        // must raise no notification.
        Assert.True(farm.LevelUpSubController.TryFinalizeTimedLevelUp());

        Assert.Equal(1, farm.Model.CurrentTierIndex);
        // City C03 becomes City_003, and tier index 1 becomes Rank_002 because ranks count from 1.
        // Comparing the whole list also proves that the earlier build left no report behind.
        Assert.Equal(["design BUILT Buildings/City_003/FARM/Rank_002 1.5"], reports.Told);
        // MenuOpenOn is still null here, so the missing notification can't be put down to an open
        // menu. The finish sound checked next shows that the end of the build was announced all
        // the same.
        Assert.DoesNotContain(_heard, line => line.StartsWith("notify", StringComparison.Ordinal));
        Assert.Contains("sound BuildFinished", _heard);
    }

    /// <summary>
    /// Gives a fixed playtime, so the reported value doesn't depend on how long the world has run.
    /// </summary>
    private sealed class HoursPlayed(float seconds) : IBuildingsPlaytime
    {
        public float Playtime => seconds;
    }

    /// <summary>Opening a city whose farm is being built restores its job where the save left it: no start is told
    /// (no save, effect, sound, screen or script hears one), and the build still ends as any other.</summary>
    [Fact]
    public void A_build_restored_from_the_save_is_not_told_as_a_new_start()
    {
        using var world = Start();
        // The building has to exist before the load, which finds it by the id FARM and gives it
        // the saved job.
        var farm = world.Create<BuildingController>("FARM");

        world.Buildings.LoadPersistentModel(new BuildingsSaveModel
        {
            buildings = [new BuildingSaveModel { id = "FARM", job = new BuildJobSaveModel { duration = 60, timeElapsed = 30 } }],
        });

        // the city's buildings load before their views are bound: a restored job waits for its view, silently
        Assert.DoesNotContain(world.Lines, line => line.Contains("null view", StringComparison.Ordinal));
        Assert.Empty(_heard);
        Assert.True(farm.LevelUpSubController.IsJobInProgress);
        // 30 of 60 seconds have elapsed, hence 0.5, compared to four decimal places. The remaining
        // 30 seconds are run below to complete the job.
        Assert.Equal(0.5f, farm.LevelUpSubController.Progress, 4);
        world.Run(30);
        Assert.Equal(1, farm.Model.RawLevel);
        // Counts just the lines equal to this text, so other lines from the finish may be present,
        // but a second finish sound would fail.
        Assert.Single(_heard, "sound BuildFinished");
    }

    /// <summary>
    /// Takes the farm to the last level of tier 1, then enters tier 2, which has no build time,
    /// while the farm's menu is open.
    /// </summary>
    [Fact]
    public async Task A_tier_entered_at_once_notifies_and_plays_the_finish_but_asks_no_save_and_an_open_menu_silences_the_notification()
    {
        using var world = Start();
        world.Currencies.Add("wood", 1000);
        var farm = world.Create<BuildingController>("FARM");
        Assert.True(await farm.LevelUpSubController.TryLevelUp(null));
        world.Run(60);
        while (!farm.Model.IsLastLevelOfTier) Assert.True(await farm.LevelUpSubController.TryLevelUp(null));
        // The list still holds the lines of all earlier steps, so only the tail belonging to the
        // last step is compared.
        Assert.Equal(["script BUILDINGS/FARM/LEVEL_REACHED/3", "script BUILDINGS/FARM/REACHED_TIER_MAX_LEVEL", "menu levelled FARM False"], _heard.TakeLast(3));
        _heard.Clear();
        // From here IsBuildingMenuOpenOn answers true for the farm, which is why the expected list
        // below has no notify line.
        _screens.MenuOpenOn = "FARM";
        Assert.True(await farm.LevelUpSubController.TryLevelUp(null));
        Assert.Equal(1, farm.Model.CurrentTierIndex);
        // Entering tier 2 reports level 3 again: raw level 4 was level 3 of tier 1, and raw level
        // 5 opens the next tier without raising that number. No save line appears, as no timed job
        // was started.
        Assert.Equal(["script BUILDINGS/FARM/LEVEL_REACHED/3", "sound BuildFinished", "script BUILDINGS/FARM/BUILD_FINISHED", "menu levelled FARM False"], _heard);
    }

    /// <summary>Every level writes the building's "_LEVEL" and "_TIER" (its tier from 1) to the city's statistics with a
    /// quest refresh; a worker put to work writes the building's "_WORKERS" and the village's employed "WORKERS", again with a
    /// refresh; a load writes them all again, the tier counts too, without one.</summary>
    [Fact]
    public async Task Levels_and_workers_reach_the_statistics_and_a_load_writes_them_again_without_a_refresh()
    {
        var quests = new RecordingQuests();
        var statistics = new CityStatistics();
        var config = new Config()
            .Add(Building("MILL", "Producer", "MILL"), Tier("MILL", 1, 2), Tier("MILL", 2, 2)).Producer("MILL", "wood", 1, 0).Workers("MILL", 0, 0f, 0, 2, 2)
            .Add(Building("H", "House", initialLevel: 3), Tier("H", 1, 5));
        using var world = new BuildingsWorld(config.Model, recordEvents: false, install: w =>
        {
            w.Container.BindInstance<IUpdateQuestsUseCases>(quests);
            w.Container.BindInstance<IBuildingsStatistics>(statistics);
            w.Container.BindInstance<IVillagersSystem>(new FixedVillagers(3, 2));
        });
        var mill = world.Create<ProducerBuildingController>("MILL");
        world.Buildings.Create("H");

        Assert.True(await mill.LevelUpSubController.TryLevelUp(null));
        Assert.True(await mill.LevelUpSubController.TryLevelUp(null));
        // Levels and tiers arrive through the statistics double, workers through the quests
        // double. Two steps bring the mill to raw level 2, which is level 1 of tier 1, with one
        // refresh for each step.
        Assert.Equal((1, 1, 2), (statistics.Values["MILL_LEVEL"], statistics.Values["MILL_TIER"], quests.Refreshes));
        Assert.True(mill.Workers.TryAssignWorker(out _));
        Assert.Equal((1, 1, 3), (quests.Values["MILL_WORKERS"], quests.Values["WORKERS"], quests.Refreshes));

        // Emptying both dictionaries makes the reads after the load prove a fresh write, since a
        // key not written again would throw. The refresh counter is left alone, so its staying at
        // 3 shows that the load added none.
        statistics.Values.Clear();
        quests.Values.Clear();
        world.Buildings.LoadPersistentModel(world.Buildings.GeneratePersistentModel());

        Assert.Equal((1, 1, 3, 1), (statistics.Values["MILL_LEVEL"], statistics.Values["MILL_TIER"], statistics.Values["H_LEVEL"], statistics.Values["H_TIER"]));
        Assert.Equal((1, 1, 1, 3), (quests.Values["MILL_WORKERS"], quests.Values["WORKERS"], quests.Values["MILL_SUBTYPE_TIER_01_COUNT"], quests.Refreshes));
    }

    private sealed class CityStatistics : IBuildingsStatistics
    {
        public Dictionary<string, int> Values { get; } = [];

        public void SetCityInt(string id, int value) => Values[id] = value;
    }

    /// <summary>Three mills at tiers 1, 2 and 3 once the third finishes its timed step: the subtype counts 3 at tier 01 or
    /// above, 2 at 02 and 1 at 03; a stale count is set right and a tier no mill reaches is left as it was.</summary>
    [Fact]
    public async Task A_timed_step_counts_the_built_buildings_of_its_subtype_at_each_tier_or_above()
    {
        var quests = new RecordingQuests();
        // Seeds one count that the step must overwrite and one, for tier 04, that it must leave
        // untouched.
        quests.Values["MILL_SUBTYPE_TIER_01_COUNT"] = 9;
        quests.Values["MILL_SUBTYPE_TIER_04_COUNT"] = 7;
        var config = new Config();
        foreach (var id in new[] { "M1", "M2", "M3" })
            config.Add(Building(id, "Basic", "MILL"), Tier(id, 1, 1), Tier(id, 2, 1), Tier(id, 3, 1, 10));
        using var world = new BuildingsWorld(config.Model, recordEvents: false, install: w => w.Container.BindInstance<IUpdateQuestsUseCases>(quests));
        // Each tier here spans two raw levels, so raw 1 is tier 1, raw 3 is tier 2 and raw 4 is
        // the last level of tier 2. One more step therefore starts M3's 10-second entry into tier
        // 3.
        var rawLevels = new Dictionary<string, int> { ["M1"] = 1, ["M2"] = 3, ["M3"] = 4 };
        foreach (var (id, raw) in rawLevels)
            world.Buildings.Create(id)!.Model.RawLevel = raw;

        Assert.True(await world.Buildings.Find("M3")!.LevelUpSubController.TryLevelUp(null));
        world.Run(10);

        Assert.Equal(2, world.Buildings.Find("M3")!.Model.CurrentTierIndex);
        // All three mills stand at tier 1 or above, M2 and M3 at 2 or above, and M3 alone at 3.
        // The 7 is the seeded value.
        Assert.Equal((3, 2, 1, 7), (quests.Values["MILL_SUBTYPE_TIER_01_COUNT"], quests.Values["MILL_SUBTYPE_TIER_02_COUNT"],
            quests.Values["MILL_SUBTYPE_TIER_03_COUNT"], quests.Values["MILL_SUBTYPE_TIER_04_COUNT"]));
    }

    /// <summary>The step that first builds a producer deals it into the resource deck; its later steps, a tier entered
    /// among them, and the building of a plain building do not.</summary>
    [Fact]
    public async Task Building_a_producer_for_the_first_time_prepares_the_resource_deck_and_nothing_after_does()
    {
        var prepared = new List<CustomDeckPrepareInfo>();
        var decks = Recorder.Create<IDeckSystem>([]);
        // The recorder looks up answers by method name; this one keeps the first argument of each
        // call so the cards can be checked later.
        Recorder.Of(decks).Answers["PrepareCustomDeck"] = args =>
        {
            prepared.Add((CustomDeckPrepareInfo)args[0]!);
            return null;
        };
        var config = new Config()
            .Add(Building("MILL", "Producer", "MILL"), Tier("MILL", 1, 1), Tier("MILL", 2, 1)).Producer("MILL", "wood", 1, 0).Workers("MILL", 0, 0f, 0, 1)
            .Add(Building("SHED", "Basic"), Tier("SHED", 1, 1));
        using var world = new BuildingsWorld(config.Model, recordEvents: false, install: w => w.Container.BindInstance(decks).AsSingle());
        var mill = world.Buildings.Create("MILL")!;
        var shed = world.Buildings.Create("SHED")!;

        // The shed goes first, while the list is empty, so a deck prepared for a plain building
        // would show at once.
        Assert.True(await shed.LevelUpSubController.TryLevelUp(null));
        Assert.Empty(prepared);
        Assert.True(await mill.LevelUpSubController.TryLevelUp(null));
        Assert.Equal([new CustomDeckCardInfo("wood", 1)], Assert.Single(prepared).cardsInfo);
        // The mill goes from raw level 1 to 3, covering a step inside tier 1 and the entry into
        // tier 2.
        while (mill.Model.CurrentTierIndex < 1)
            Assert.True(await mill.LevelUpSubController.TryLevelUp(null));
        // Still one entry after the later steps, so none of them prepared the deck again.
        Assert.Single(prepared);
    }

    /// <summary>The city's walk grid changes where a building changes shape: a construction site put up at a timed
    /// step's start, and a tier's new model at its first level. Steps inside a tier leave the grid alone.</summary>
    [Fact]
    public async Task Only_a_timed_step_s_start_and_a_tier_s_first_level_refresh_the_city_walk_grid()
    {
        var journal = new List<string>();
        var pathfinding = Recorder.Create<IPathfindingSystem>(journal);
        using var world = new BuildingsWorld(Farm().Model, recordEvents: false, install: w => w.Container.BindInstance(pathfinding));
        world.Currencies.Add("wood", 1000);
        var farm = world.Create<BuildingController>("FARM");
        // The text the recorder writes for one grid update; comparing whole journals makes any
        // other recorded pathfinding call fail too.
        const string CityGridRefresh = "IPathfindingSystem.UpdateGraphs 0";

        Assert.True(await farm.LevelUpSubController.TryLevelUp(null));
        Assert.Equal([CityGridRefresh], journal);
        world.Run(60);
        // One refresh came from the start of the job and the second from reaching the tier's first
        // level.
        Assert.Equal([CityGridRefresh, CityGridRefresh], journal);

        journal.Clear();
        while (!farm.Model.IsLastLevelOfTier) Assert.True(await farm.LevelUpSubController.TryLevelUp(null));
        Assert.Empty(journal);
        Assert.True(await farm.LevelUpSubController.TryLevelUp(null));
        Assert.Equal(1, farm.Model.CurrentTierIndex);
        // Tier 2 is entered without a job, so there is a single refresh for its first level and
        // none for a construction site.
        Assert.Equal([CityGridRefresh], journal);
    }

    /// <summary>Every change of a queue's items is saved at once, a finished queue is only told (and never while its
    /// menu shows it), a house that grows inside its tier sends a villager out of it while the step that builds it does
    /// not, and only a converter tells the converter screens that it started or stopped working.</summary>
    [Fact]
    public async Task Queues_save_on_each_change_but_not_when_done_houses_send_walkers_inside_a_tier_and_only_converters_tell_their_screens()
    {
        var config = Farm()
            .Add(Building("HOUSE", "House"), Tier("HOUSE", 1, 3))
            .Add(Building("MILL", "Producer", "MILL"), Tier("MILL", 1, 1)).Producer("MILL", "wood", 1, 0).Workers("MILL", 0, 0f, 0, 1)
            .Add(Building("PRESS", "Converter", "PRESS"), Tier("PRESS", 1, 1)).Converter("PRESS", "stone", 1, 0, ("wood", 1)).Workers("PRESS", 0, 0f, 0, 1);
        using var world = new BuildingsWorld(config.Model, recordEvents: false, install: w =>
        {
            var c = w.Container;
            c.BindInstance<IBuildingsMenus>(_screens);
            c.BindInstance<IOpenScreens>(_screens);
            c.BindInstance<IHouseLevelUpListener>(_screens);
            c.BindInstance<ISaveService>(new CountingSave(_heard));
            c.BindInstance<INotificationsService>(new RecordingNotifications(_heard));
        });
        // The queue and work events are raised straight on the resolved listener, so no real queue
        // or worker has to run.
        var emitter = world.Container.Resolve<IBuildingsEventsListener>();
        var farm = world.Create<BuildingController>("FARM");

        emitter.OnWorkshopQueueItemUpdated("FARM", "q1", "nail");
        emitter.OnWorkshopQueueItemCanceled("FARM", "q1", "nail");
        emitter.OnRecruitmentQueueItemCompleted("FARM", "q2", "archer");
        emitter.OnRecruitmentQueueAccelerated("FARM");
        Assert.Equal(4, _heard.Count(h => h == "save"));
        _heard.Clear();
        emitter.OnWorkshopQueueCompleted(farm);
        emitter.OnRecruitmentQueueCompleted(farm);
        // The third completion is raised with the farm's menu open and must add nothing, leaving
        // the two notifications sent before it.
        _screens.MenuOpenOn = "FARM";
        emitter.OnWorkshopQueueCompleted(farm);
        Assert.Equal(["notify WORKSHOP_QUEUE_COMPLETED FARM", "notify RECRUITMENT_QUEUE_COMPLETED FARM"], _heard);

        _heard.Clear();
        var house = world.Create<HouseController>("HOUSE");
        Assert.True(await house.LevelUpSubController.TryLevelUp(null));
        Assert.True(await house.LevelUpSubController.TryLevelUp(null));
        // Two steps give one walker line: the first builds the house and sends nobody, the second
        // grows it inside tier 1.
        Assert.Equal(["walker HOUSE"], _heard.Where(h => h.StartsWith("walker", StringComparison.Ordinal)));

        var mill = world.Create<ProducerBuildingController>("MILL");
        var press = world.Create<ConverterBuildingController>("PRESS");
        // Cleared after both buildings are created, so the list holds just what the four calls
        // below cause.
        _heard.Clear();
        emitter.OnBuildingStartedWorking(mill);
        emitter.OnBuildingPausedWorking(mill);
        emitter.OnBuildingStartedWorking(press);
        emitter.OnBuildingPausedWorking(press);
        Assert.Equal(["converter started PRESS", "converter stopped PRESS"], _heard);
    }

    /// <summary>
    /// Keeps the last value per statistic. The doRefresh flag is ignored, so Refreshes counts calls
    /// to RefreshQuests alone.
    /// </summary>
    private sealed class RecordingQuests : IUpdateQuestsUseCases
    {
        public Dictionary<string, int> Values { get; } = [];

        public void SetQuestStatisticIntValue(string statisticId, int value, eStatisticType statisticType, bool doRefresh) => Values[statisticId] = value;

        public void AddQuestStatisticIntValue(string statisticId, int amount, eStatisticType statisticType, bool doRefresh) =>
            Values[statisticId] = Values.GetValueOrDefault(statisticId) + amount;

        public int Refreshes { get; private set; }

        public void RefreshQuests() => Refreshes++;
    }

    /// <summary>
    /// Plays the sound service, the script events and the menus at once, writing each call as a
    /// line with its own prefix. The refresh-menu interfaces are not bound by the tests; they are
    /// reached through GetListeningMenus.
    /// </summary>
    private sealed class Screens(List<string> heard) : IDuskSoundService, IBuildingsMenus, IOpenScreens, IBuildingRefreshMenu, ITxtEventService,
        IConverterRefreshMenu, IHouseLevelUpListener
    {
        public void OnConverterStartedWorking(string buildingId) => heard.Add("converter started " + buildingId);

        public void OnConverterStoppedWorking(string buildingId) => heard.Add("converter stopped " + buildingId);

        public void OnHouseLevelUp(string houseId) => heard.Add("walker " + houseId);

        public void AddListener(ITxtEventReceiver receiver) { }

        public void RemoveListener(ITxtEventReceiver receiver) { }

        public void SendEvent(string eventName) => heard.Add("script " + eventName);

        /// <summary>
        /// Answers from the shared list, so an event stops counting as fired once a test clears it.
        /// </summary>
        public bool HasBeenFired(string eventName) => heard.Contains("script " + eventName);

        public string? MenuOpenOn { get; set; }

        public float Volume { get; set; }

        public bool IsMuted { get; set; }

        public void PlaySound(eSound sound) => heard.Add("sound " + sound);

        public void PlaySound(string name) => heard.Add("sound " + name);

        /// <summary>
        /// Yields this object when it implements the requested menu type, and an empty sequence
        /// otherwise.
        /// </summary>
        public IEnumerable<T> GetListeningMenus<T>() where T : class => this is T menu ? [menu] : [];

        public bool IsBuildingMenuOpenOn(string buildingId) => MenuOpenOn == buildingId;

        public void OnBuildingTimedLevelUpStarted(string buildingId) => heard.Add("menu started " + buildingId);

        public void OnBuildingLevelUp(string buildingId, bool isTimedLevelUp) => heard.Add($"menu levelled {buildingId} {isTimedLevelUp}");
    }

    /// <summary>
    /// Writes the kind and the building's id; a source that is not a building leaves the id blank.
    /// Notifications with a timeout are not written.
    /// </summary>
    private sealed class RecordingNotifications(List<string> heard) : INotificationsService
    {
        public IReadOnlyList<INotification> Notifications => [];
        public void Initialize() { }
        public void Dispose() { }
        public void Tick(float deltaTime) { }
        public void Notify<T>(T source, eNotificationType kind) where T : class =>
            heard.Add($"notify {kind} {(source as IBuildingController)?.StaticModel.Id}");
        public void NotifyWithTimeOut<T>(T source, eNotificationType kind, float duration, Func<float> remainingTimeGetter) where T : class { }
        public void DismissFirst(Func<INotification, bool> predicate) { }
        public void DismissAll(Func<INotification, bool> predicate) { }
        public IEnumerable<INotification> Find(Func<INotification, bool> predicate) => [];
    }

    /// <summary>
    /// Writes a line for Save and ignores forced remote saves. It holds no stored models, so both
    /// lookups return null.
    /// </summary>
    private sealed class CountingSave(List<string> heard) : ISaveService
    {
        public bool IsSavingEnabled { get; set; } = true;
        public bool IsLoading { get; set; }
        public eSavingBlock SavingBlocked => eSavingBlock.None;
        public void Initialize() { }
        public void Load(ISaveDataEventListener? listener) { }
        public void Save(ISaveDataEventListener? listener = null) => heard.Add("save");
        public void ForceSaveInRemote(ISaveDataEventListener? listener = null) { }
        public void FinishWrites() { }
        public TModel? GetPersistentModel<TModel>() where TModel : GamePersistentModelBase => null;
        public TModel? GetLastSerializedModel<TModel>() where TModel : GamePersistentModelBase => null;
    }
}
