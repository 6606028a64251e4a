namespace Duskwold.Modules.PointsOfInterest.Domain;

/// <summary>One point of interest of the world map; what it offers depends on its kind (an adventure, a dungeon).</summary>
public interface IPointOfInterestController
{
    IPointOfInterestModel Model { get; }
}
