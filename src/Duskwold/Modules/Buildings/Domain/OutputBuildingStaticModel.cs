namespace Duskwold.Modules.Buildings.Domain;

/// <summary>What producers and converters share: a primary output, secondary outputs and workers.</summary>
public abstract class OutputBuildingStaticModel : BuildingStaticModel, IWorkersBuildingStaticModel
{
    public OutputResourceStaticModel OutputResource { get; init; } = new("", 0, 0);

    public IReadOnlyList<SecondaryOutputResourceStaticModel> SecondaryOutputs { get; init; } = [];

    public BuildingWorkersInfoStaticModel WorkersInfo { get; init; } = BuildingWorkersInfoStaticModel.Placeholder();

    /// <summary>The word used in the miss line: "producer" or "converter".</summary>
    protected abstract string KindName { get; }

    public SecondaryOutputResourceStaticModel? FindSecondaryOutputResource(string resource)
    {
        for (var i = 0; i < SecondaryOutputs.Count; i++)
        {
            if (SecondaryOutputs[i].ResourceType == resource)
                return SecondaryOutputs[i];
        }
        Log?.Error(KindName + " with id = Id does not produce secondary resource = " + resource);
        return null;
    }
}
