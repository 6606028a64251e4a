using Duskwold.Framework.Shared.Bonuses;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>What the battlefield reports, for the screens, the music and the game's lasting state.</summary>
public interface IBattleSimulationEventsEmitter
{
    void OnUnitAddedToArmy(string armyId, string unitId);

    /// <summary><paramref name="unitId"/> carries the stack's dynamic id.</summary>
    void OnUnitRemovedFromArmy(string armyId, string unitId);

    void OnBattleStart(BattleContext battleContext);

    /// <summary>The fight ended: the outcome is applied at once.</summary>
    void OnBattleFinishInternally(BattleResult result, BattleContext battleContext);

    /// <summary>After the closing pause: the result screen.</summary>
    void OnBattleFinished(BattleResult result, BattleContext battleContext);

    void OnUnitShowInfo(string unitId, bool isAlly);

    void OnResurrectEffectStart(BattleContext battleContext);

    void Preparation_OnUnitRemoved(string unitArmyId, string unitId);
}
