/*
 * Forwards saving and loading straight to the points' system, which builds and reads the records;
 * nothing is kept or checked here.
 */
using Duskwold.Modules.PointsOfInterest.Services;

namespace Duskwold.Modules.PointsOfInterest.Persistence;

/// <summary>The save document's way to the points.</summary>
public sealed class PointsOfInterestPersistenceService(PointsOfInterestSystem system) : IPointsOfInterestPersistenceService
{
    public PointsOfInterestSystemSaveModel Save() => system.Save();

    public void Load(PointsOfInterestSystemSaveModel? saveModel) => system.Load(saveModel);
}
