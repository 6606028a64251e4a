using System.Diagnostics.CodeAnalysis;
using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>One side of the battle: its stacks in registration order, stacks placed mid-tick joining after the tick.</summary>
public interface IVisualArmyController
{
    string ArmyId { get; }

    /// <summary>A pending stack, or any registered stack with health.</summary>
    bool AnyUnitAlive { get; }

    IReadOnlyList<IVisualUnitGroupController> Units { get; }

    /// <summary>Registered plus pending stacks.</summary>
    int UnitTypesCount { get; }

    void Initialize();

    void Dispose();

    IVisualUnitGroupController? SpawnUnit(SpawnUnitInfo spawnInfo);

    void OnBattleStart();

    void RemoveUnitByDynamicId(string dynamicId);

    bool HasAnyUnitWithId(string unitId);

    long GetTotalUnitCount(string unitId);

    void Tick(float deltaTime);

    void PostTick();

    void RefreshTimescale();

    bool TryFindPartialUnitGroup(string unitId, [NotNullWhen(true)] out IVisualUnitGroupController? stack);
}
