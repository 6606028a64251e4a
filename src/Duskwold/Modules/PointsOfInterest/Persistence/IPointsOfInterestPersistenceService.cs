namespace Duskwold.Modules.PointsOfInterest.Persistence;

/// <summary>How the save document reads and restores the points of interest.</summary>
public interface IPointsOfInterestPersistenceService
{
    PointsOfInterestSystemSaveModel Save();

    void Load(PointsOfInterestSystemSaveModel? saveModel);
}
