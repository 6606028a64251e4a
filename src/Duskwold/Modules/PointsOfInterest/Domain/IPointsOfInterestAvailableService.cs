namespace Duskwold.Modules.PointsOfInterest.Domain;

public interface IPointsOfInterestAvailableService
{
    bool ArePointsOfInterestUnlocked();

    /// <summary>Whether the point may be on the map now: in the current city's range, and for an event point, during a weekly event.</summary>
    bool IsAvailable(IPointOfInterestController controller);
}
