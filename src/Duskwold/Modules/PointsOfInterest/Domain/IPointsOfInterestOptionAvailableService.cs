namespace Duskwold.Modules.PointsOfInterest.Domain;

public interface IPointsOfInterestOptionAvailableService
{
    /// <summary>False as soon as a resource reward's currency has reached its gameplay limit.</summary>
    bool AreAllOptionRewardsAvailable(IPointOfInterestOptionStaticModel option);

    bool IsOptionAvailable(IPointOfInterestAdventureController adventure, IPointOfInterestOptionStaticModel option, string? heroId);
}
