/*
 * WorkersBuildingModel casts its static model to this interface to reach the worker settings.
 */
namespace Duskwold.Modules.Buildings.Domain;

public interface IWorkersBuildingStaticModel
{
    BuildingWorkersInfoStaticModel WorkersInfo { get; }
}
