namespace Duskwold.Modules.PointsOfInterest.Domain;

/// <summary>The points of interest of the world map, by id: their activation countdowns, their ticks and their save.</summary>
public interface IPointsOfInterestSystem
{
    bool ArePointsOfInterestUnlocked();

    /// <summary>Every point, in the configuration's order.</summary>
    IReadOnlyList<IPointOfInterestController> PointsOfInterest { get; }

    /// <summary>The point's controller; null (logged) for an id the map lacks. An adventure is an <see cref="IPointOfInterestAdventureController"/>.</summary>
    IPointOfInterestController? Find(string poiId);

    void Initialize();

    /// <summary>The activation countdowns, then every point; a long simulated delta is consumed one countdown at a time.</summary>
    void Tick(float deltaTime, bool isSimulating);

    void Dispose();

    bool IsOptionAvailable(string poiId, string optionId, string? heroId);

    void ClaimAdventure(string poiId);

    /// <summary>Puts the point on the map now, whatever the limits say (the tutorials); it still counts.</summary>
    void ForceActivate(string poiId);

    /// <summary>Every point of the weekly events may be done again: called when an event finishes, and when a finished one loads.</summary>
    void ResetEventPointsTimesClaimed();
}
