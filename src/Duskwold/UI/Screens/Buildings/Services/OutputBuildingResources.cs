using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>The resources a producing building moves: its output, its secondary outputs and, for a converter, its inputs.</summary>
public static class OutputBuildingResources
{
    public static IEnumerable<string> Of(IOutputBuildingController building)
    {
        yield return building.GetOutputResourceId();
        foreach (var secondary in building.GetSecondaryOutputResourceIds())
            yield return secondary;
        if (building is IConverterBuildingController converter)
            foreach (var input in converter.GetInputResourceIds())
                yield return input;
    }
}
