namespace Duskwold.Modules.PointsOfInterest.Domain;

/// <summary>One point of interest of the world map; what it offers depends on its kind (an adventure, a dungeon).</summary>
public interface IPointOfInterestController
{
    IPointOfInterestModel Model { get; }

    /// <summary>Sets the completions back to 0, so an event point can be done again in the next weekly event.</summary>
    void ResetTimesClaimed();
}
