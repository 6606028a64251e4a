using Duskwold.App;
using Duskwold.Content.Battle;
using Duskwold.Content.Scenes;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Loop;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Grid;
using Duskwold.UI.Screens.BattleTest.Services;

namespace Duskwold.Bench.Battles;

/// <summary>
/// A new player's game booted headless to its city, with the battle test's harness over it: the battle of 2 × 8
/// stacks the benchmarks fight, with skills, damage over time and projectiles, on a 12 × 10 battlefield.
/// </summary>
internal sealed class BattleGame : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;
    public const int Columns = 12;
    public const int Rows = 10;

    /// <summary>The benchmark's units are the shipped ones with this many times their health, so the fight lasts a minute.</summary>
    public const int Toughness = 8;
    public const string Prefix = "BENCH_";

    /// <summary>Eight stacks a side: melee and ranged, with damage over time, a stun, a curse and a self-heal among their skills.</summary>
    public static readonly (string Unit, long Amount)[] Allied =
        [("SOLDIER", 40), ("ARCHER", 30), ("KNIGHT", 20), ("WOLF", 30), ("SOLDIER", 40), ("ARCHER", 30), ("KNIGHT", 20), ("WOLF", 30)];

    public static readonly (string Unit, long Amount)[] Enemy =
        [("SKELETON_SOLDIER", 50), ("SKELETON_ARCHER", 40), ("ZOMBIE", 30), ("VILLAIN_DARK_CLERIC", 1),
         ("SKELETON_SOLDIER", 50), ("SKELETON_ARCHER", 40), ("ZOMBIE", 30), ("SKELETON_ARCHER", 40)];

    private readonly string _folder = Directory.CreateTempSubdirectory("duskwold-bench-battle-").FullName;
    private readonly GameApp _app;

    /// <param name="harness">False leaves out the battle test's harness, for a benchmark that fights the game's own battles.</param>
    /// <param name="project">Bound into the app's project container before the game starts (a running event).</param>
    public BattleGame(bool harness = true, IInstaller? project = null)
    {
        _app = AppComposition.Compose(new AppOptions { Headless = true, Unpaced = true, DataPath = _folder, Seed = 5 }, TextWriter.Null, TextWriter.Null);
        if (project != null) _app.ProjectInstallers.Add(project);
        Loop = _app.Start();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        DiContainer? game = null;
        while (game == null)
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(60)) throw new TimeoutException("the game did not reach play");
            Loop.RunFrame(FrameSeconds);
            if (Loop.Scenes.GetSceneByName(StartupContent.GameSceneName)?.Container is { } container && container.TryResolve<GameSystem>(out var system) && system.IsPlaying)
                game = container;
        }
        Game = game;
        // tougher copies of the armies' units, beside the shipped ones in this game's own tables
        var units = game.Resolve<DuskwoldGameStaticModel>().units!;
        foreach (var (unit, _) in Allied.Concat(Enemy))
        {
            var copy = Newtonsoft.Json.JsonConvert.DeserializeObject<UnitGameStaticModel>(Newtonsoft.Json.JsonConvert.SerializeObject(units[unit]))!;
            copy.id = Prefix + unit;
            copy.hp *= Toughness;
            units[copy.id] = copy;
        }
        if (!harness) return;
        var grid = new BattleGridSettings { GridOffset = BattleField.Origin, GridSize = (Columns, Rows), CellSize = BattleField.CellSize };
        Harness = new BattleTestHarness(game, c => c.BindInstance(grid));
    }

    public EngineLoop Loop { get; }

    /// <summary>The game scene's container.</summary>
    public DiContainer Game { get; }

    public BattleTestHarness Harness { get; } = null!;

    public IVisualBattleSystem Battle => Harness.Battle!;

    /// <summary>What the battle's own ticks cost, since the last battle was started.</summary>
    public BattleTickMeter Meter { get; private set; } = null!;

    /// <summary>A fresh battle of the two armies, started at ×1, ticked by the <see cref="Meter"/>.</summary>
    public void StartBattle(int seed)
    {
        Harness.ReInitialize(seed);
        var root = Loop.Scenes.Find(BattleTestHarness.RootName) ?? throw new InvalidOperationException("the battlefield is not open");
        root.GetComponent<BattleTestTicker>()!.Harness = null;
        Meter = root.GetComponent<BattleTickMeter>() ?? root.AddComponent<BattleTickMeter>();
        Meter.Battle = Battle;
        Meter.Reset();
        foreach (var (unit, amount) in Allied) Place(BattleSimulationConstants.ALLIED_ARMY_ID, Prefix + unit, amount);
        foreach (var (unit, amount) in Enemy) Place(BattleSimulationConstants.ENEMY_ARMY_ID, Prefix + unit, amount);
        if (Battle.ArmyA!.Units.Count != Allied.Length || Battle.ArmyB!.Units.Count != Enemy.Length)
            throw new InvalidOperationException($"placed {Battle.ArmyA.Units.Count} and {Battle.ArmyB!.Units.Count} stacks");
        Harness.Start(1f);
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) Loop.RunFrame(FrameSeconds);
    }

    public void Dispose()
    {
        _app.Stop();
        Directory.Delete(_folder, recursive: true);
    }

    private void Place(string army, string unit, long amount)
    {
        if (Harness.SpawnUnit(army, unit, amount) != null) return;
        // the 12 × 10 field has fewer marked deploy cells than stacks: the rest take the free cells nearest their side
        var battle = Battle;
        var grid = battle.Grid!;
        var cells = grid.Cells.Where(c => !grid.IsBlocked(c, out _))
            .OrderBy(c => army == BattleSimulationConstants.ALLIED_ARMY_ID ? c.Model.Position.Y : -c.Model.Position.Y).ToList();
        foreach (var cell in cells)
            if (battle.SpawnUnit(army, unit, amount, cell) != null) return;
        throw new InvalidOperationException($"no cell for {unit} of {army}");
    }
}
