/*
 * Exposes the same static model under its concrete type, sparing callers a cast.
 */
namespace Duskwold.Modules.Buildings.Domain;

public sealed class WorkshopModel(WorkshopStaticModel staticModel) : WorkersBuildingModel(staticModel)
{
    public WorkshopStaticModel WorkshopStaticModel { get; } = staticModel;
}
