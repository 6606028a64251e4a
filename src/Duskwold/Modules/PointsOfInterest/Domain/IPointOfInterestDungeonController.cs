namespace Duskwold.Modules.PointsOfInterest.Domain;

/// <summary>A dungeon's point of interest: closing a run that ended counts the claim, deactivates the point and leaves the dungeon.</summary>
public interface IPointOfInterestDungeonController : IPointOfInterestController
{
    void FinalizeDungeon();
}
