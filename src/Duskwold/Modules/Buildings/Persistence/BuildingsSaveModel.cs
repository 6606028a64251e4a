namespace Duskwold.Modules.Buildings.Persistence;

/// <summary>The "buildings" member of a city's record: one record per building, in creation order.</summary>
public sealed class BuildingsSaveModel
{
    public List<BuildingSaveModel> buildings = [];
}
