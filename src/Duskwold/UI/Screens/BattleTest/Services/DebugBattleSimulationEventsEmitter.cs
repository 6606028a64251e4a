using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Services;

namespace Duskwold.UI.Screens.BattleTest.Services;

/// <summary>
/// The test battle's reports go to the music and to the test page only: the boss music when a villain fights on
/// the enemy's side, the winner in the log, and the result kept for the page; nothing reaches the player's game.
/// </summary>
public sealed class DebugBattleSimulationEventsEmitter : IBattleSimulationEventsEmitter
{
    public const string BATTLE_FINISHED = "BATTLE_FINISHED";

    [Inject] private IVisualBattleSystem _visualBattleSystem = null!;
    [Inject(Optional = true)] private IDuskMusicService? _music = null;
    [Inject] private BattleTestHarness _harness = null!;
    [Inject] private Log _log = null!;

    public void OnUnitAddedToArmy(string armyId, string unitId)
    {
    }

    public void OnUnitRemovedFromArmy(string armyId, string unitId)
    {
    }

    public void OnBattleStart(BattleContext battleContext) =>
        _music?.SendEventToMusicManager(BattleSimulationEventsEmitter.HasVillain(_visualBattleSystem.ArmyB)
            ? BattleSimulationEventsEmitter.BOSS_BATTLE_STARTED
            : BattleSimulationEventsEmitter.NORMAL_BATTLE_STARTED);

    public void OnBattleFinishInternally(BattleResult result, BattleContext battleContext)
    {
        _log.Error("Won: " + result.WinnerArmyId);
        _harness.OnBattleFinished(result);
    }

    public void OnBattleFinished(BattleResult result, BattleContext battleContext) => _music?.SendEventToMusicManager(BATTLE_FINISHED);

    public void OnUnitShowInfo(string unitId, bool isAlly)
    {
    }

    public void OnResurrectEffectStart(BattleContext battleContext)
    {
    }

    public void Preparation_OnUnitRemoved(string unitArmyId, string unitId)
    {
    }
}
