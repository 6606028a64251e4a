/*
 * Connects the save document's section to the persistence service. Saving ignores the previously
 * loaded model and writes what the service returns; loading passes a missing model on as null and
 * finishes synchronously.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.PointsOfInterest.Persistence;

/// <summary>The "pointsOfInterest" member of the save document.</summary>
[SavePlace(Save = 230, Load = 260)]
public sealed class PointsOfInterestSaveSection : SaveSection<PointsOfInterestSystemSaveModel>
{
    [Inject] private IPointsOfInterestPersistenceService _service = null!;

    public override string Key => "pointsOfInterest";

    public override PointsOfInterestSystemSaveModel? Save(PointsOfInterestSystemSaveModel? loaded) => _service.Save();

    public override ValueTask Load(PointsOfInterestSystemSaveModel? model, SaveLoadContext context)
    {
        _service.Load(model);
        return default;
    }
}
