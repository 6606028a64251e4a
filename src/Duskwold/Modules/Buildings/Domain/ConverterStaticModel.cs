namespace Duskwold.Modules.Buildings.Domain;

/// <summary>A converter: its inputs per cycle besides the outputs of every output building.</summary>
public sealed class ConverterStaticModel : OutputBuildingStaticModel
{
    public IReadOnlyList<InputResourceStaticModel> InputResources { get; init; } = [];

    protected override string KindName => "converter";

    /// <summary>Input amount per unit of base output; 1 for a resource the converter does not consume.</summary>
    public double GetConversionRatio(string inputResourceType)
    {
        InputResourceStaticModel? input = null;
        for (var i = 0; i < InputResources.Count; i++)
        {
            if (InputResources[i].ResourceType == inputResourceType)
                input = InputResources[i];
        }
        if (input == null || OutputResource.BaseAmount == 0)
            return 1d;
        return input.Amount / (double)OutputResource.BaseAmount;
    }
}
