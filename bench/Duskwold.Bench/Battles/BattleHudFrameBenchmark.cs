/*
 * Measures what the battle menu adds to a frame, by stepping the same event battle with the menu
 * shown and with it hidden. Setup boots one game, registers the battle and enters it up to its
 * preparation phase. Before each iteration NewFight resets that battlefield, places the stacks and
 * starts the fight again. The two measured methods have the same body: only the iteration set-up
 * that ran before them decides whether the menu is on screen.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.TestSupport;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Screens.Battles.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Bench.Battles;

/// <summary>
/// One headless frame of an event battle of 2 × 8 stacks under way, with the battle menu over it (its timer, its
/// speed button), beside the floor: the same battle with the menu hidden. Target: the menu adds under 0.3 ms.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 2, iterationCount: 10, invocationCount: 600)]
public class BattleHudFrameBenchmark
{
    public const string BattleId = "BENCH_EVENT_BATTLE";

    private BattleGame _game = null!;
    private IVisualBattleSystem _battle = null!;
    private IBattlesUIService _ui = null!;
    private BattleMenuController _menu = null!;

    [GlobalSetup]
    public void Setup()
    {
        // Made before the game, because BattleGame binds it into the project container ahead of
        // the start.
        var events = new TestRotatingEvent([BattleId]);
        _game = new BattleGame(harness: false, project: events);
        var game = _game.Game;
        // The unit ids and the amounts are parallel lists: Distinct and GroupBy both keep the
        // order of first appearance. Here that gives SKELETON_SOLDIER 100, SKELETON_ARCHER 120,
        // ZOMBIE 60 and VILLAIN_DARK_CLERIC 1.
        game.Resolve<DuskwoldGameStaticModel>().battles![BattleId] = new BattleGameStaticModel
        {
            id = BattleId, enemy_units = [.. BattleGame.Enemy.Select(e => BattleGame.Prefix + e.Unit).Distinct()],
            amounts = [.. BattleGame.Enemy.GroupBy(e => e.Unit).Select(g => g.Sum(e => e.Amount))],
            visual_scene_id = ScenesConstants.BATTLE_SCENE_VISUAL_1_ID, battle_name = "Graveyard", duration = 100000, max_heroes = 0,
        };
        var battles = game.Resolve<IBattleSystem>();
        foreach (var (unit, amount) in BattleGame.Allied) battles.PlayerArmy.AddUnits(BattleGame.Prefix + unit, amount);
        battles.StartBattle(BattleId);
        _battle = game.Resolve<IVisualBattleSystem>();
        _ui = game.Resolve<IBattlesUIService>();
        _ui.EnterEventBattle();
        var enter = game.Resolve<IEnterBattleService>();
        // Entering the battle runs over frames, so the game is stepped until it is done, for at
        // most 3,000 frames (50 s of game time).
        for (var i = 0; i < 3000 && (_battle.Phase != eBattlePhase.Preparation || enter.IsEnteringBattle); i++) _game.Step(1);
        if (_battle.Phase != eBattlePhase.Preparation) throw new InvalidOperationException("the event battle did not open");
        _menu = game.Resolve<DuskwoldUISystem>().GetMenuController<BattleMenuController>()!;
    }

    /// <summary>A fresh fight of the event battle, two seconds in.</summary>
    private void NewFight(bool withMenu)
    {
        // The reset comes first, since the stacks are placed on the battlefield it prepares.
        _battle.ResetBattleground(_ui.GetEventBattleContext());
        _ui.SpawnUnitsAutomaticallyInBattle();
        _ui.StartBattle();
        if (withMenu)
        {
            _menu.ShowMenuInstantly();
            _menu.OnVisualBattleStarted();
        }
        else _menu.HideMenuInstantly();
        // An iteration then measures 600 frames, so it covers seconds 2 to 12 of the fight.
        _game.Step(120);
    }

    [IterationSetup(Target = nameof(BattleFrameWithoutMenu))]
    public void FightWithoutMenu() => NewFight(false);

    [IterationSetup(Target = nameof(BattleFrameWithMenu))]
    public void FightWithMenu() => NewFight(true);

    [Benchmark(Baseline = true)]
    public void BattleFrameWithoutMenu() => _game.Step(1);

    [Benchmark]
    public void BattleFrameWithMenu() => _game.Step(1);

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}
