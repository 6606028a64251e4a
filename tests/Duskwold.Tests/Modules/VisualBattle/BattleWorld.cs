using Duskwold.TestSupport;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Content.Battle;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Modules.Artifacts.Installer;
using Duskwold.Modules.Battles.Installer;
using Duskwold.Modules.Pathfinding.Installer;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Units;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Tests.Content;
using Duskwold.Tests.Modules.Heroes;
using Duskwold.UI.Screens.BattleTest.Services;

namespace Duskwold.Tests.Modules.VisualBattle;

/// <summary>
/// The battle on a headless engine: the shipped units, skills, hero bonuses and globals (changed by the test when
/// it likes), the heroes module with one hero (WARRIOR), the battle's content and its battlefield scene, and the
/// battle test's harness to place stacks and fight (<c>battle</c> binds into each battle's own container). The engine is stepped at 60 frames a second.
/// </summary>
public sealed class BattleWorld : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private static readonly Lazy<DuskwoldGameStaticModel> Shipped = new(() => ContentSet.Load().Model);
    private readonly HeroesWorld _heroes;

    /// <summary>A copy of a shipped row, to change for one test: the shipped rows are shared by every world of the run.</summary>
    public static T CopyRow<T>(T row) => Newtonsoft.Json.JsonConvert.DeserializeObject<T>(Newtonsoft.Json.JsonConvert.SerializeObject(row))!;
    private readonly string _preferences = Path.Combine(Path.GetTempPath(), $"battle-world-{Guid.NewGuid():N}.json");

    /// <param name="engine">The engine the caller owns (a screen test's), else the world's own headless one.</param>
    /// <param name="events">The weekly event the battles belong to (none runs by default).</param>
    public BattleWorld(Action<DuskwoldGameStaticModel>? configure = null, Action<DiContainer>? bind = null, int seed = 1, Action<DiContainer>? battle = null,
        EngineLoop? engine = null, IRotatingEventsSystem? events = null)
    {
        var shipped = Shipped.Value;
        _heroes = new HeroesWorld(engine, table =>
        {
            table.units = new Dictionary<string, UnitGameStaticModel>(shipped.units!);
            table.combatSkills = new Dictionary<string, BattleSkillGameStaticModel>(shipped.combatSkills!);
            table.heroBattleBonuses = shipped.heroBattleBonuses;
            table.artifacts = shipped.artifacts;
            configure?.Invoke(table);
        }, container =>
        {
            var engine = container.Resolve<EngineLoop>();
            // The battlefield scene's own container sits on the project's, as in the game.
            engine.ProjectContainer.BindInstance(new Duskwold.Framework.Kernel.Restart.GameCancellationTokenSource(engine.Application));
            engine.Scenes.Register(new Ground());
            engine.Scenes.Register(new BattleVisualScene());
            var scene = engine.Scenes.LoadScene(Ground.SceneName, SceneLoadType.SYNC)?.Scene ?? throw new InvalidOperationException("no ground scene");
            container.BindInstance(scene);
            container.BindInstance(new PreferenceStore(_preferences, engine.Log));
            container.BindInstance(new Localization(Path.Combine(ContentSet.ContentRoot(), "texts"), log: engine.Log));
            container.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
            container.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
            container.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
            container.Install(new PathfindingModuleInstaller());
            container.Install(new ArtifactsModuleInstaller());
            container.Bind<IImprovementsSystem>().To<NoImprovements>().AsSingle();
            container.Bind<Duskwold.Modules.Dungeons.Domain.IDungeonsSystem>().To<NoDungeons>().AsSingle();
            container.Bind<IRotatingEventsSystem>().FromInstance(events ?? new NoEventFake());
            container.Install(new BattlesModuleInstaller());
            container.Install(new BattleContentInstaller());
            bind?.Invoke(container);
        }, [.. shipped.globals!.Values.Select(g => (g.id, g.float_value != 0 ? g.float_value : g.int_value))]);
        Engine.Log.MessageLogged += entry => Lines.Add(entry.Message);
        // the frames are stepped exactly, as the app's fixed-step runs are: every path request is solved in its
        // frame, so a cold start or a busy machine cannot change when a stack sets off
        Engine.World.PathFinding.TickBudgetMilliseconds = double.PositiveInfinity;
        Harness = new BattleTestHarness(_heroes.Container, battle);
        Harness.ReInitialize(seed);
    }

    public EngineLoop Engine => _heroes.Engine;

    public DiContainer Container => _heroes.Container;

    public BattleTestHarness Harness { get; }

    public IVisualBattleSystem Battle => Harness.Battle!;

    public HeroesWorld Heroes => _heroes;

    public List<string> Lines { get; } = [];

    /// <summary>Places a stack of the army on a free deploy cell of its side.</summary>
    public IVisualUnitGroupController Spawn(string armyId, string unitId, long amount) =>
        Harness.SpawnUnit(armyId, unitId, amount) ?? throw new InvalidOperationException($"{unitId} could not be placed; log: {string.Join(" | ", Lines)}");

    public IVisualUnitGroupController Ally(string unitId, long amount = 10) => Spawn(BattleSimulationConstants.ALLIED_ARMY_ID, unitId, amount);

    public IVisualUnitGroupController Enemy(string unitId, long amount = 10) => Spawn(BattleSimulationConstants.ENEMY_ARMY_ID, unitId, amount);

    public void Start(float speed = 1f) => Harness.Start(speed);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.RunFrame(FrameSeconds);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Steps until the fight is over (its result known), at most the given battle seconds.</summary>
    public BattleResult FightToTheEnd(float seconds = 300f)
    {
        var frames = (int)(seconds / FrameSeconds);
        for (var i = 0; i < frames && Harness.LastResult == null; i++) Engine.RunFrame(FrameSeconds);
        return Harness.LastResult ?? throw new TimeoutException($"the fight did not end within {seconds} s; log: {string.Join(" | ", Lines.TakeLast(20))}");
    }

    public void Dispose()
    {
        Harness.Close();
        _heroes.Dispose();
        File.Delete(_preferences);
    }

    private sealed class Ground() : SceneDefinition(SceneName)
    {
        public const string SceneName = "Battle world";

        public override void Build(Scene scene) => scene.CreateRoot("Ground");
    }

    private sealed class NoImprovements : IImprovementsSystem
    {
        public void Initialize()
        {
        }

        public void Dispose()
        {
        }

        public void CreateImprovements(string buildingId, string buildingSubType)
        {
        }

        public float GetImprovementBonusForBuildingId(string buildingId, eBonusType bonusType) => 0f;

        public IReadOnlyList<IImprovementController> FindImprovementsForBuildingId(string buildingId) => [];

        public IReadOnlyList<IImprovementController> FindImprovementsForTypeAndTarget(eBonusType bonusType, string target) => [];

        public IImprovementController? Find(string id) => null;
    }
}
