namespace Duskwold.Modules.PointsOfInterest.Domain;

/// <summary>What the points of interest tell the rest of the game.</summary>
public interface IPointsOfInterestEventsListener
{
    void OnPoiActivated(IPointOfInterestController controller);

    void OnPoiDeactivated(IPointOfInterestController controller);
}
