using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Grid;
using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>
/// The game's one battle field: between battles there is none (phase None, no grid, no armies); a battle is built
/// afresh for a context, deployed in Preparation, fought in Started and wound up in Finished.
/// </summary>
public interface IVisualBattleSystem
{
    eBattlePhase Phase { get; }

    bool IsBattlePhase { get; }

    BattleContext CurrentBattleContext { get; }

    IBattleGridController? Grid { get; }

    IVisualArmyController? ArmyA { get; }

    IVisualArmyController? ArmyB { get; }

    float Timescale { get; }

    float RemainingTime { get; }

    int MaxDeployableHeroCount { get; }

    int MaxDeployableTroopsCount { get; }

    void Tick(float deltaTime);

    void Dispose();

    void StartBattle();

    IVisualUnitGroupController? SpawnUnit(string armyId, string unitId, long amount, IBattleCellController? cell);

    void RemoveUnitByDynamicId(string armyId, string dynamicId);

    void ResetBattleground(BattleContext battleContext);

    void SetBattleTimescale(float timescale);

    IVisualArmyController? GetArmy(string armyId);

    IVisualArmyController? GetOppositeArmy(string armyId);

    string GetStoreFormationKey(BattleContext context);

    void ClearStoredFormation(string saveKeySuffix);
}
