namespace Duskwold.Game.GameplayFeatures.Domain;

/// <summary>A building's level and tier as the city's statistics "{id}_LEVEL" and "{id}_TIER" hold them (0 when never set).</summary>
public interface IBuildingsLevelService
{
    bool IsBuildingLevelGreaterThan(string id, int level);

    bool IsBuildingTierGreaterThan(string id, int tier);
}
