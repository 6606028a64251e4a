/*
 * Looks up a building in the buildings system at each call and reads its current tier, so the
 * answer follows the building's state.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Improvements.Domain;

namespace Duskwold.Modules.Improvements.Services;

public sealed class ImprovementBuildingTiersService : IImprovementBuildingTiersService
{
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private Log _log = null!;

    public int GetBuildingCurrentTierIndex(string buildingId)
    {
        if (_buildings.TryFind(buildingId, out var building) && building != null)
            return building.Model.CurrentTierIndex;
        // A missing building is logged and answered with -1, which callers must rule out before
        // using the result as an index.
        _log.Error("could not find building with id = " + buildingId);
        return -1;
    }
}
