using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Domain;

public interface IVisualUnitGroupControllerFactory
{
    /// <summary>A stack with a fresh template, not yet initialised.</summary>
    VisualUnitGroupController? CreateVisualUnitGroupController(string unitId, SpawnUnitInfo spawnUnitInfo, string armyId);
}
