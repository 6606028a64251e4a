namespace Duskwold.Modules.PointsOfInterest.Domain;

public interface IPointsOfInterestWorldDataService
{
    /// <summary>A free slot of the current city's region for a repeatable point; false when none is left.</summary>
    bool TryGetNewWorldData(out PointOfInterestWorldData worldData);
}
