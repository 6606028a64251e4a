using BenchmarkDotNet.Attributes;
using Duskwold.Content.Scenes.Cities;
using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.Modules.Camera.Services;
using Duskwold.Modules.Cities.Views;
using Duskwold.Modules.ClimateEffects.Domain;
using Duskwold.Modules.ClimateEffects.Services;
using Duskwold.Modules.ClimateEffects.Views;
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.Modules.DayNightCycle.Services;
using Duskwold.Modules.Pathfinding.Services;
using Duskwold.Modules.Slots.Domain;
using Duskwold.Modules.Slots.Services;
using Duskwold.Modules.VillagersWorld.Domain;
using Duskwold.Modules.VillagersWorld.Services;
using Duskwold.Modules.Walk.Domain;
using Duskwold.Modules.Walk.Services;

namespace Duskwold.Bench.City;

/// <summary>
/// One headless frame of the desert city ("Duskwold - City 03") with its plots placed, the walking villagers (100, then 1,000),
/// the day/night clock and the sand storm running: the engine's frame (drawing the world included) and the city
/// features' ticks in the game's order, ending with the walk step. Target with 100 walkers: under 1 ms of CPU and no
/// allocation in steady state; 1,000 shows how the cost grows. Measured (short run): 100 walkers 0.10 ms and about
/// 210 B a frame (the villagers that leave and the new ones that come out: a controller each); 1,000 walkers 0.72 ms.
/// </summary>
[MemoryDiagnoser]
public class CityWorldFrameBenchmark
{
    private EngineLoop _engine = null!;
    private CameraService2d _camera = null!;
    private VillagersWorldSystem _villagers = null!;
    private DayNightCycleService _clock = null!;
    private ClimateEffectsService _climate = null!;
    private UnitWalkSystem _walk = null!;

    /// <summary>
    /// Feeds both the population that Crowd reports and the villager limit that Spawning returns,
    /// so the two agree in each run.
    /// </summary>
    [Params(100, 1000)]
    public int Walkers;

    /// <summary>
    /// A population that never changes: with a count of 100 it reports 100 villagers, all
    /// unemployed, with no upkeep to pay.
    /// </summary>
    private sealed class Crowd(int count) : IVillagersSystem
    {
        public int VillagersCount => count;
        public int EmployedVillagersCount => 0;
        public int UnemployedVillagersCount => count;
        public float UpkeepTime => 60;
        public IEnumerable<string> UpkeepResources => [];
        public double GetUpkeepCost(string resourceId) => 0;
        public double GetUpkeepCostPerSecond(string resourceId) => 0;
        public void Refresh() { }
    }

    /// <summary>
    /// Looks the city view up at each call instead of keeping it, so the city scene must be loaded
    /// before the slots are scanned.
    /// </summary>
    private sealed class CityFinder(SceneLoader scenes) : ISlotsFinderService
    {
        public IEnumerable<ISlotView> FindSlotsInMainScene() => scenes.FindObjectOfType<DuskwoldCityView>()!.Slots;
    }

    /// <summary>
    /// One object bound under four interfaces, with constant answers: the villagers' time always
    /// runs, their maximum is not reduced, and day and night changes have no further effect.
    /// </summary>
    private sealed class Always : IVillagerTypeProvider, IVillagersExternalDataService, IVillagersTimeService, IDayNightEventsEmitter
    {
        public string GetPlayerCityVillagerType() => "nomad";
        public bool ShouldTick => true;
        public float VillagersMaxAmountReductionFactor => 1f;
        public void OnDayStarted() { }
        public void OnNightStarted() { }
    }

    /// <summary>
    /// Overrides just the villager limit and the spawn values; other ids get the caller's default,
    /// so the features run on their built-in settings.
    /// </summary>
    private sealed class Spawning(int walkers) : IGlobalsSystem
    {
        public int GetInt(string id, int defaultValue) => id == VillagersWorldSystem.VILLAGERS_MAX_COUNT_ID ? walkers : defaultValue;
        /// <summary>
        /// Reports each id as found: the villager limit gets its count, any other id gets 0.
        /// </summary>
        public bool TryGetInt(string id, out int value) { value = GetInt(id, 0); return true; }
        /// <summary>
        /// The match is case-sensitive and covers any id holding SPAWN. The value is far below a
        /// frame's 0.0167, which lets the crowd fill up during the set-up's 900 frames.
        /// </summary>
        public float GetFloat(string id, float defaultValue) => id.Contains("SPAWN") ? 0.001f : defaultValue;
        public string GetString(string id, string defaultValue) => defaultValue;
        public bool GetBool(string id, bool defaultValue) => defaultValue;
    }

    /// <summary>
    /// Runs once for each value of Walkers, on a new engine. The closing 900 frames are 15 s of
    /// city time, kept out of the measurement.
    /// </summary>
    [GlobalSetup]
    public void Setup()
    {
        _engine = new EngineLoop(EngineBackends.Headless(540, 960));
        // A fixed seed, so runs draw from the same random sequence.
        _engine.ProjectContainer.Bind<IRandom>().FromInstance(new SeededRandom(3));
        _engine.ProjectContainer.BindInstance(new Duskwold.Framework.Kernel.Restart.GameCancellationTokenSource(_engine.Application));
        var desert = new CitySceneDefinition(FirstCities.All.First(l => l.SceneName == FirstCities.Desert));
        _engine.Scenes.Register(desert);
        // Loaded synchronously, because the city view and the weather settings are looked up in
        // the scene further down without a frame in between.
        _engine.Scenes.LoadScene(desert.Name, SceneLoadType.SYNC);
        // A child of the project container: it adds the city's bindings and still resolves the
        // random source and the cancellation source bound above.
        var c = new DiContainer(_engine.ProjectContainer, "city bench", _engine.Log);
        var always = new Always();
        // A new file name for each set-up, so no preferences carry over from an earlier run.
        c.BindInstance(new PreferenceStore(Path.Combine(Path.GetTempPath(), $"bench-{Guid.NewGuid():N}.json"), _engine.Log));
        c.Bind<IGlobalsSystem>().FromInstance(new Spawning(Walkers));
        c.Bind<IVillagersSystem>().FromInstance(new Crowd(Walkers));
        c.Bind<IVillagerTypeProvider>().FromInstance(always);
        c.Bind<IVillagersExternalDataService>().FromInstance(always);
        c.Bind<IVillagersTimeService>().FromInstance(always);
        c.Bind<IDayNightEventsEmitter>().FromInstance(always);
        c.Bind<ISlotsFinderService>().FromInstance(new CityFinder(_engine.Scenes));
        c.Bind<ISlotsSystem>().To<SlotsSystem>().AsSingle();
        c.Bind<IVillagerViewTemplates>().To<WorldVillagerTemplates>().AsSingle();
        c.Bind<IVillagerViewsPoolService>().To<VillagerViewsPoolService>().AsSingle();
        c.BindInstance(new DayNightSettings());
        c.Bind<IGlobalLight>().FromInstance(new GlobalLight(_engine.World.Light, _engine.Tweens));
        c.Bind<IClimateEffectsEventsEmitter>().To<ClimateEffectsEventsEmitter>().AsSingle();
        // The walk system is kept as well as bound: villagers get their walks from the same
        // instance that Frame steps.
        _walk = new UnitWalkSystem(_engine.Log);
        c.Bind<IUnitWalkFactory>().FromInstance(_walk);
        _camera = c.Instantiate<CameraService2d>();
        var view = _engine.Scenes.FindObjectOfType<DuskwoldCityView>()!;
        _camera.SetLimits(view.LowerRight, view.UpperLeft);
        _camera.SetZoomLimits(view.MinimumZoom, view.MaximumZoom);
        var pathfinding = c.Instantiate<PathfindingSystem>();
        // The scan reads the walkable ground, so the ground is set first.
        pathfinding.SetWalkableGround(view);
        pathfinding.ScanGraph(0);
        var slots = c.Resolve<ISlotsSystem>();
        slots.Initialize();
        slots.Rescan();
        _clock = c.Instantiate<DayNightCycleService>();
        _clock.Initialize();
        // Bound once it is initialised and before the climate and the villagers are instantiated,
        // so they can be given this same clock that Frame ticks.
        c.Bind<IDayNightCycleService>().FromInstance(_clock);
        _climate = c.Instantiate<ClimateEffectsService>();
        _climate.Initialize();
        var weather = _engine.Scenes.FindObjectOfType<ClimateEffectsSceneSettings>()!;
        // The scene was loaded before this container existed, so its weather objects get their
        // dependencies here, before the climate service takes them over and plays the storm.
        c.InjectHierarchy(weather.SceneObject);
        _climate.SetSceneSettings(weather);
        _climate.Play("SANDSTORM");
        _villagers = c.Instantiate<VillagersWorldSystem>();
        _villagers.Initialize();
        _walk.Initialize(0f);
        // fill the city: villagers come out every frame until the crowd stands at its limit, and walk a while
        for (var i = 0; i < 900; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    /// <summary>
    /// Setup calls this too, so the measured frames carry on from a city already under way.
    /// </summary>
    [Benchmark]
    public void Frame()
    {
        // A fixed step, whatever the frame really took, so each call advances the city by the same
        // time.
        const float dt = 1f / 60f;
        _engine.RunFrame(dt);
        _villagers.Tick(dt);
        _clock.Tick(dt);
        _climate.Tick(dt);
        // Ends the step started in the previous call and handles its events before a new one
        // begins, so walks that finished are dealt with before the walkers move on.
        _walk.EndJob();
        _walk.ProcessEvents();
        _walk.StartJob(dt);
        // The camera goes last, after the features have made their changes for the frame.
        _camera.LateTick(dt);
    }
}
