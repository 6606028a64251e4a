/*
 * Finds the building by its static id on each call and changes its workers through the same
 * sub-controller the game uses.
 */
using Duskwold.Engine;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Buildings.UseCases;

/// <summary>A developer's hand on a building's workers: assign or free one on the chosen building.</summary>
public sealed class BuildingWorkersShortcuts(IBuildingsSystem buildings, Log log)
{
    public string buildingId = "";

    public IEnumerable<string> BuildingIds => buildings.FindAll<IWorkersBuildingController>().Select(b => b.StaticModel.Id);

    public void TryAssignWorkerToBuilding()
    {
        // Only a refused assignment is logged; a missing building ends the condition early and
        // passes silently.
        if (Chosen() is { } building && !building.Workers.TryAssignWorker(out var reason))
            log.Error($"can't assign, reason: {reason}");
    }

    public void TryFreeWorkerFromBuilding() => Chosen()?.Workers.TryFreeWorker();

    private IWorkersBuildingController? Chosen() => buildings.FindFirst<IWorkersBuildingController>(b => b.StaticModel.Id == buildingId);
}
