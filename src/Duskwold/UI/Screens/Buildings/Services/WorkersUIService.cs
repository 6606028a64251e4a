/*
 * Passes worker assignment and release from the screens to the building's Workers, which decides
 * the outcome. Ids that lead to no worker building are absorbed here: the Try methods return false
 * and freeing all does nothing.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class WorkersUIService : IWorkersUIService
{
    [Inject] private IBuildingsSystem _buildings = null!;

    public bool TryAssignWorkerToBuilding(string buildingId, out eCantAssignWorkerReason reason)
    {
        if (Staffed(buildingId) is { } building)
            return building.Workers.TryAssignWorker(out reason);
        // Reached only when no worker building was found; otherwise the reason comes from
        // TryAssignWorker.
        reason = eCantAssignWorkerReason.Unknown;
        return false;
    }

    public bool TryFreeWorkerFromBuilding(string buildingId) => Staffed(buildingId)?.Workers.TryFreeWorker() ?? false;

    public void FreeAllAssignedWorkersFromBuilding(string buildingId) => Staffed(buildingId)?.Workers.FreeAllWorkers();

    private IWorkersBuildingController? Staffed(string buildingId) =>
        _buildings.TryFind(buildingId, out var building) ? building as IWorkersBuildingController : null;
}
