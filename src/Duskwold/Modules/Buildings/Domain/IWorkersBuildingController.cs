/*
 * Adds a workers model and a workers sub-controller to the common building contract.
 */
namespace Duskwold.Modules.Buildings.Domain;

public interface IWorkersBuildingController : IBuildingController
{
    WorkersBuildingModel WorkersModel { get; }

    IBuildingWorkersSubController Workers { get; }
}
