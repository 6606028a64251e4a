namespace Duskwold.Modules.Buildings.Domain;

/// <summary>What the world taps need of the buildings: the configuration of a building of the current city.</summary>
public interface IBuildingsFinder
{
    /// <summary>The static model of the current city's building of that id, or null when the city has no such building.</summary>
    IBuildingStaticModel? FindCityBuilding(string id);
}
