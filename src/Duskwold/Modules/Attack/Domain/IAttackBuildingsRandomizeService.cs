namespace Duskwold.Modules.Attack.Domain;

/// <summary>Dresses the neighbour village: which buildings stand, at which tier, and which lie in ruins.</summary>
public interface IAttackBuildingsRandomizeService
{
    void RandomizeBuildings(IEnumerable<IBuildingAttackController> buildings, float cityProgress);
}
