namespace Duskwold.Modules.Buildings.Domain;

/// <summary>A building that takes workers.</summary>
public class WorkersBuildingModel(BuildingStaticModel staticModel) : BuildingModel(staticModel)
{
    /// <summary>The building worked in its last tick.</summary>
    public bool IsWorking { get; set; }

    public IWorkersBuildingStaticModel WorkersStaticModel => (IWorkersBuildingStaticModel)StaticModel;
}
