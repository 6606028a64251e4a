namespace Duskwold.Modules.Buildings.Domain;

public sealed class ConverterModel(ConverterStaticModel staticModel) : OutputBuildingModel(staticModel)
{
    public ConverterStaticModel ConverterStaticModel { get; } = staticModel;

    /// <summary>The inputs of the running job were taken and not yet converted.</summary>
    public bool HasStoredInputResource { get; set; }
}
