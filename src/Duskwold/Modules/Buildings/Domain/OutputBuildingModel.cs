namespace Duskwold.Modules.Buildings.Domain;

/// <summary>A producer or converter: the base seconds left in its running job.</summary>
public class OutputBuildingModel(OutputBuildingStaticModel staticModel) : WorkersBuildingModel(staticModel)
{
    public OutputBuildingStaticModel OutputBuildingStaticModel { get; } = staticModel;

    public float WorkRemainingTime { get; set; } = staticModel.ActionTime;

    public bool HasJob { get; set; }

    /// <summary>0 at the start of a cycle, 1 when it is due.</summary>
    public float WorkProgress =>
        OutputBuildingStaticModel.ActionTime <= 0 ? 1f : 1f - Math.Clamp(WorkRemainingTime / OutputBuildingStaticModel.ActionTime, 0f, 1f);
}
