namespace Duskwold.Modules.Buildings.Domain;

/// <summary>When a building's world indicator shows, and what it says and shows.</summary>
public interface IBuildingWorldIndicatorRules
{
    bool ShouldBeVisible(IBuildingController building);

    eBuildingWorldStatusType GetStatus(IBuildingController building);

    eBuidingWorldProductionType GetProductionType(IBuildingController building);
}
