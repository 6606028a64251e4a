namespace Duskwold.Modules.PointsOfInterest.Domain;

/// <summary>The points of interest of the world map, by id.</summary>
public interface IPointsOfInterestSystem
{
    /// <summary>The point's controller; null (logged) for an id the map lacks. An adventure is an <see cref="IPointOfInterestAdventureController"/>.</summary>
    IPointOfInterestController? Find(string poiId);
}
