namespace Duskwold.Rules.Buildings;

/// <summary>
/// A building template row. Field names are the JSON keys of the configuration rows (the misspelt
/// <c>main_building_requeriment</c> included). The per-level arrays are parallel: entry L describes level L,
/// level 0 being the first construction, and the highest level is the last index of <see cref="build_cost_1"/>.
/// </summary>
public class BuildingStaticModel
{
    public string? id;
    public string? name;
    public int width;
    public int height;
    public string? category;
    public string? worker_required;
    public string?[]? build_resource_1;
    public int[]? build_cost_1;
    public string?[]? build_resource_2;
    public int[]? build_cost_2;
    public int[]? build_duration;
    public int[]? experience_reward;
    public int[]? main_building_requeriment;
    public int[]? max_per_main_building_level;
    public string?[]? resource_produced;
    public int[]? resource_production;
    public int[]? resource_storage;
    public int[]? boost_cost;
    public int boost_duration;
    public double boost_factor;
    public bool produce_when_full;
}
