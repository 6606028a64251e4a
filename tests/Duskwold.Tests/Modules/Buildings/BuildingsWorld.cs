/*
 * Assembles a playable buildings module for tests without a screen or server. Config collects rows
 * through chained calls, and Start passes them to the constructor, which binds fakes, runs the
 * test's own install callback, fills the gaps it left, installs the real modules and initialises
 * them. A test then creates buildings, moves time with Run and reads results from the systems,
 * from Events or from the log in Lines. The order inside the constructor matters: bindings a test
 * wants to replace must be in the container before the fallback checks and the module installers
 * run.
 */
using Duskwold.TestSupport;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Calls;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Builders.Domain;
using Duskwold.Modules.Battles.Installer;
using Duskwold.Modules.Builders.Installer;
using Duskwold.Modules.Buildings.Installer;
using Duskwold.Modules.Currencies.Installer;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Jewels.Installer;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Tests.Modules.Currencies;
using Duskwold.Tests.Server;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>
/// The buildings module with the currencies on a headless engine and a configuration the test writes. Bonus sources
/// the test wants to set are bound before the module, which then keeps them. A test of real bonus sources installs
/// their modules through <c>install</c> (run before the buildings module) and has no fixed improvement bonus.
/// </summary>
public sealed class BuildingsWorld : IDisposable
{
    /// <summary>
    /// Decides in Dispose whether the engine goes down with the world; an engine passed in stays
    /// alive for its owner.
    /// </summary>
    private readonly bool _ownsEngine;

    /// <param name="engine">The engine the caller owns (a screen test's, which may draw into a window), else the world's own headless one.</param>
    public BuildingsWorld(DuskwoldGameStaticModel configuration, bool recordEvents = true, Action<BuildingsWorld>? install = null, EngineLoop? engine = null)
    {
        StaticModel = configuration;
        _ownsEngine = engine == null;
        Engine = engine ?? new EngineLoop();
        // The container is a child of the engine's project container, so the engine's own services
        // can be resolved through it.
        Container = new DiContainer(Engine.ProjectContainer, "buildings test", Engine.Log);
        // Subscribed before anything is bound, so lines logged during installation and start-up
        // are caught too.
        Engine.Log.MessageLogged += entry => Lines.Add(entry.Message);
        // TryAdd leaves a row the test has written itself untouched and fills in the missing ones.
        // The rows go into the caller's configuration object, and gems is the one premium currency
        // among them.
        foreach (var id in new[] { "wood", "stone", "food", "iron", "planks", "tool", "nail", "sword", "gems" })
            StaticModel.resources.TryAdd(id, CurrencyWorld.Row(id, StaticModel.resources.Count, premium: id == "gems"));
        Container.BindInstance(StaticModel).AsSingle();
        Container.BindInstance(User).AsSingle();
        Container.BindInstance<IAnalyticsProvider>(new RecordingAnalytics()).AsSingle();
        Container.BindInstance<ICurrentCityStartingResources>(new CurrencyWorld.StartingAmounts()).AsSingle();
        Container.BindInstance(new CallFactory()).AsSingle();
        Container.BindInstance<IGlobalsSystem>(Globals).AsSingle();
        // Tied to the engine's application object, hence created after the engine and before the
        // modules that may ask for it.
        Cancellation = new GameCancellationTokenSource(Engine.Application);
        Container.BindInstance(Cancellation).AsSingle();
        // The first value is what the game code resolves, the second the handle the test steers it
        // by.
        var (purchases, gems) = GemsStub.Create();
        Gems = gems;
        Container.BindInstance(purchases).AsSingle();
        Container.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
        Container.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
        Container.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
        // A test that binds listeners of its own can turn the recorder off; Events then exists but
        // receives nothing.
        if (recordEvents)
            Container.BindInstance<IBuildingsEventsListener>(Events).AsSingle();
        // The test is whether a callback was passed, not what it binds. With any callback, even
        // one for an unrelated service, changing Improvements has no effect.
        if (install == null)
            Container.Bind<IBonusModifierProvider>().WithId(BuildingsConstants.IMPROVEMENT_MODIFIER_ID).FromInstance(Improvements);
        Container.Bind<IBonusModifierProvider>().WithId(BuildingsConstants.OUTPUT_AMOUNT_GEMS_X2_MODIFIER_ID).FromInstance(Multipliers);
        Container.Install(new JewelsInstaller());
        Container.Install(new CurrencyModuleInstaller());
        var (managers, managersStub) = ManagersStub.Create();
        Managers = managersStub;
        Container.BindInstance(managers).AsSingle();
        // The callback gets a half-built world: the container, fakes and stubs are there, but the
        // modules are not installed, so it should bind and not resolve buildings or currencies.
        install?.Invoke(this);
        // Asked after the callback, so a multiplier the test has bound under this id stays and the
        // fixed one fills the gap otherwise.
        if (!Container.HasBinding<IBonusModifierProvider>(BuildingsConstants.OUTPUT_AMOUNT_VIDEO_X2_MODIFIER_ID))
            Container.Bind<IBonusModifierProvider>().WithId(BuildingsConstants.OUTPUT_AMOUNT_VIDEO_X2_MODIFIER_ID).FromInstance(VideoMultiplier);
        // The same rule for requirements: PendingBuildings answers unless the callback has
        // installed another service.
        if (!Container.HasBinding<IBuildingsRequirementsService>())
            Container.BindInstance<IBuildingsRequirementsService>(Requirements).AsSingle();
        // the barracks' trained units join the event battles' army
        Container.Bind<IRotatingEventsSystem>().To<NoEventFake>().AsSingle();
        Container.Install(new BattlesModuleInstaller());
        Container.Install(new BuildingsModuleInstaller());
        Container.Install(new BuildersModuleInstaller());
        // Starts the container once all bindings are in place; a binding added later would miss
        // this step.
        Engine.StartContext(Container);
        // Jewels and currencies are initialised ahead of the buildings, so both are ready by the
        // time the buildings come up. The finished world can create buildings at once.
        Container.Resolve<IJewelsService>().Initialize();
        Currencies.Initialize();
        Buildings.Initialize();
    }

    public EngineLoop Engine { get; }

    public DiContainer Container { get; }

    public DuskwoldGameStaticModel StaticModel { get; }

    public TestGlobals Globals { get; } = new();

    /// <summary>The buildings whose next step has requirements still pending (unless a test installs the real ones).</summary>
    public PendingBuildings Requirements { get; } = new();

    public sealed class PendingBuildings : IBuildingsRequirementsService
    {
        /// <summary>
        /// Holds building ids. It is consulted at each question, so adding or removing an id during
        /// a test changes the next answer.
        /// </summary>
        public HashSet<string> Pending { get; } = new();

        public bool HasPendingRequirements(IBuildingController controller) => Pending.Contains(controller.StaticModel.Id);
    }

    public UserModel User { get; } = new() { jewel = "ruby" };

    public GemsStub Gems { get; }

    /// <summary>The game's cancellation: a restart cancels the flows that are waiting.</summary>
    public GameCancellationTokenSource Cancellation { get; }

    public ManagersStub Managers { get; }

    public RecordingEvents Events { get; } = new();

    /// <summary>The improvements' percentages: every provider that reads a bonus type gets these for any type.</summary>
    public FixedBonus Improvements { get; } = new();

    /// <summary>Output multipliers (the gems multiplier's place).</summary>
    public FixedBonus Multipliers { get; } = new();

    /// <summary>The video multiplier's place among the output multipliers.</summary>
    public FixedBonus VideoMultiplier { get; } = new();

    /// <summary>
    /// Message texts in the order they were logged, without level or source.
    /// </summary>
    public List<string> Lines { get; } = [];

    /// <summary>
    /// This and the two properties below resolve at each read, so they work only once the modules
    /// are installed.
    /// </summary>
    public ICurrencyService Currencies => Container.Resolve<ICurrencyService>();

    public IBuildingsSystem Buildings => Container.Resolve<IBuildingsSystem>();

    public IBuildersService Builders => Container.Resolve<IBuildersService>();

    /// <summary>
    /// A building of another kind makes the cast throw. A null from Create gets through, since
    /// neither the cast nor the null-forgiving mark checks for it, and fails at the first use.
    /// </summary>
    public T Create<T>(string id) where T : class, IBuildingController => (T)Buildings.Create(id)!;

    /// <summary>Ticks the buildings in steps of at most one second, as frames would.</summary>
    public void Run(float seconds, float step = 1f)
    {
        // Run(2.5f) ticks 1, 1 and 0.5. The small threshold stops rounding left over from repeated
        // subtraction, as with a step of 0.1, from causing one more tiny tick. Zero seconds tick
        // nothing; the step must be above zero or the loop would not end.
        for (var left = seconds; left > 1e-4f; left -= step)
            Buildings.Tick(Math.Min(step, left));
    }

    public void Dispose()
    {
        if (_ownsEngine)
        {
            Engine.Dispose();
        }
    }

    // ---- configuration rows ----------------------------------------------------------------------------------

    /// <summary>A built smithy with no workers needed whose one recipe makes a tool of 10 s from a piece of wood, in a queue of ten.</summary>
    public static Config Smithy() => new Config()
        .Add(Building("SMITHY", "Workshop", "SMITHY", initialLevel: 1), Tier("SMITHY", 1, 2))
        .Workers("SMITHY", 0, 0f, 0, 4)
        .Recipe("R_TOOL", "tool", 1, "10", 1, 1, ("wood", 1))
        .Workshop("SMITHY", [10], "R_TOOL");

    /// <summary>
    /// An empty subtype falls back to the id, so Building("B", "Basic") finds worker or producer
    /// rows stored under "B". The initial level of 0 leaves the building unbuilt.
    /// </summary>
    public static BuildingGameStaticModel Building(string id, string type, string subtype = "", int initialLevel = 0, int actionTime = 0) =>
        new() { id = id, building_type = type, building_subtype = subtype == "" ? id : subtype, initial_level = initialLevel, action_time = actionTime };

    /// <summary>
    /// The row id joins building and tier, as in SMITHY_T1, so each pair has one row. Lists left
    /// out become empty instead of null, which means no cost.
    /// </summary>
    public static BuildingTierGameStaticModel Tier(string building, int tier, int levels, float buildTime = 0, string[]? buildResources = null,
        float[]? buildCosts = null, string[]? levelResources = null, float[]? levelCosts = null, float[]? growths = null, int population = 0,
        float progress = 0) => new()
    {
        id = building + "_T" + tier, building_id = building, tier = tier, levels = levels, build_time = buildTime,
        build_resources = [.. buildResources ?? []], build_costs = [.. buildCosts ?? []],
        levelup_resources = [.. levelResources ?? []], levelup_base_costs = [.. levelCosts ?? []], levelup_growths = [.. growths ?? []],
        build_required_population = population, expected_city_progress = progress,
    };

    /// <summary>
    /// Rows are merely stored until Start, so the calls can come in any order, and a recipe may be
    /// added after the workshop that lists it. Nothing here checks that names match.
    /// </summary>
    public sealed class Config
    {
        /// <summary>
        /// The tables written by the methods below start as empty dictionaries; without them the
        /// null-forgiving writes would throw.
        /// </summary>
        public DuskwoldGameStaticModel Model { get; } = new()
        {
            buildingsNew = new Dictionary<string, BuildingGameStaticModel>(),
            buildingTiers = new Dictionary<string, BuildingTierGameStaticModel>(),
            buildingProducers = new Dictionary<string, BuildingProducerGameStaticModel>(),
            buildingConverters = new Dictionary<string, BuildingConverterGameStaticModel>(),
            buildingWorkers = new Dictionary<string, BuildingWorkersInfoGameStaticModel>(),
            buildingWorkshops = new Dictionary<string, BuildingWorkshopGameStaticModel>(),
            buildingWorkshopRecipes = new Dictionary<string, BuildingWorkshopRecipeGameStaticModel>(),
            buildingRecruitments = new Dictionary<string, BuildingRecruitmentGameStaticModel>(),
            units = new Dictionary<string, UnitGameStaticModel>(),
        };

        /// <summary>
        /// Adding the same building id again replaces its row, and tiers are replaced one by one by
        /// their own id; tiers from an earlier call that are not named again remain.
        /// </summary>
        public Config Add(BuildingGameStaticModel row, params BuildingTierGameStaticModel[] tiers)
        {
            Model.buildingsNew![row.id] = row;
            foreach (var tier in tiers)
                Model.buildingTiers![tier.id] = tier;
            return this;
        }

        /// <summary>
        /// Stored by subtype, not by building id, so buildings that share a subtype share this row.
        /// </summary>
        public Config Workers(string subtype, int minimum, float extraBonus, int initial, params int[] slots)
        {
            Model.buildingWorkers![subtype] = new BuildingWorkersInfoGameStaticModel
            {
                id = subtype, min_required_workers = minimum, extra_worker_bonus = extraBonus, initial_workers = initial, worker_slots = [.. slots],
            };
            return this;
        }

        /// <summary>
        /// The secondary pairs are split into two lists that match by position. Taking them as
        /// pairs keeps the lists equally long.
        /// </summary>
        public Config Producer(string subtype, string resource, int baseAmount, int bonusPerLevel, params (string Id, int Amount)[] secondary)
        {
            Model.buildingProducers![subtype] = new BuildingProducerGameStaticModel
            {
                id = subtype, resource = resource, base_amount = baseAmount, bonus_per_level = bonusPerLevel,
                secondary_output = [.. secondary.Select(s => s.Id)], secondary_output_amount = [.. secondary.Select(s => s.Amount)],
            };
            return this;
        }

        /// <summary>
        /// Each input pair gives a resource and the amount used, split by position as for the
        /// producer; no inputs gives two empty lists.
        /// </summary>
        public Config Converter(string subtype, string output, int baseAmount, int bonusPerLevel, params (string Id, int Amount)[] inputs)
        {
            Model.buildingConverters![subtype] = new BuildingConverterGameStaticModel
            {
                id = subtype, output_resource = output, output_base_amount = baseAmount, bonus_per_level = bonusPerLevel,
                input_resources = [.. inputs.Select(s => s.Id)], input_amounts = [.. inputs.Select(s => s.Amount)],
            };
            return this;
        }

        /// <summary>
        /// The duration is text, as the configuration holds it: "10" means ten seconds. The recipe
        /// is stored by its own id and reaches a building through the list given to Workshop.
        /// </summary>
        public Config Recipe(string id, string output, int outputAmount, string duration, int slots, int requiredTier, params (string Id, int Amount)[] inputs)
        {
            Model.buildingWorkshopRecipes![id] = new BuildingWorkshopRecipeGameStaticModel
            {
                id = id, output = output, output_amount = outputAmount, duration = duration, queue_slots = slots, required_tier = requiredTier, localization = id,
                input = [.. inputs.Select(s => s.Id)], input_amount = [.. inputs.Select(s => s.Amount)],
            };
            return this;
        }

        /// <summary>
        /// Queue sizes are listed by tier, so [10] covers a building of one tier.
        /// </summary>
        public Config Workshop(string subtype, int[] queueSizes, params string[] recipes)
        {
            Model.buildingWorkshops![subtype] = new BuildingWorkshopGameStaticModel { id = subtype, recipes = [.. recipes], queue_size_by_tier = [.. queueSizes] };
            return this;
        }

        /// <summary>
        /// The rank fills the tier column and the line the unit column. The building tier a unit
        /// needs is a separate number, given in Barracks.
        /// </summary>
        public Config Unit(string id, string line, int rank, int recruitTime, int slots, params (string Id, float Amount)[] costs)
        {
            Model.units![id] = new UnitGameStaticModel
            {
                id = id, unit = line, tier = rank, recruit_time = recruitTime, recruit_slots = slots,
                resources = [.. costs.Select(c => c.Id)], resources_amount = [.. costs.Select(c => c.Amount)],
            };
            return this;
        }

        /// <summary>
        /// Unit names and required tiers come from the same pairs, so entry n of one list belongs
        /// to entry n of the other.
        /// </summary>
        public Config Barracks(string subtype, int[] queueSizes, params (string Unit, int RequiredTier)[] units)
        {
            Model.buildingRecruitments![subtype] = new BuildingRecruitmentGameStaticModel
            {
                id = subtype, output_ids = [.. units.Select(u => u.Unit)], required_tiers = [.. units.Select(u => u.RequiredTier)], queue_size = [.. queueSizes],
            };
            return this;
        }

        /// <summary>
        /// Passes the model itself and not a copy: worlds started twice from one Config share its
        /// rows, including the resources the constructor adds. The caller disposes of the world.
        /// </summary>
        public BuildingsWorld Start(Action<BuildingsWorld>? install = null, EngineLoop? engine = null) => new(Model, install: install, engine: engine);
    }
}
