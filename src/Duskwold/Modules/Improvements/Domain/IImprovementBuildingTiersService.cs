namespace Duskwold.Modules.Improvements.Domain;

public interface IImprovementBuildingTiersService
{
    /// <summary>The building's current tier index; -1 (logged) when the city has no such building.</summary>
    int GetBuildingCurrentTierIndex(string buildingId);
}
