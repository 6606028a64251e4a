namespace Duskwold.Modules.PointsOfInterest.Domain;

public interface IPointOfInterestFactory
{
    /// <summary>The controller of the point's gameplay, injected; null (logged) for a gameplay without one.</summary>
    IPointOfInterestController? CreateController(IPointOfInterestStaticModel staticModel);
}
