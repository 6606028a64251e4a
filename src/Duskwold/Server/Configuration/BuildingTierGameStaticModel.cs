namespace Duskwold.Server.Configuration;

/// <summary>One tier of one building: its build step and its level-up cost curves. Table "buildingTiers"; the field names are the row's JSON keys.</summary>
public class BuildingTierGameStaticModel
{
    public string id = "";
    public int tier;
    public string building_id = "";
    public int build_required_population;
    public int levels;
    public List<string> build_resources = [];
    public List<float> build_costs = [];
    public float build_time;
    public List<string> levelup_resources = [];
    public List<float> levelup_base_costs = [];
    public List<float> levelup_growths = [];
    public float expected_city_progress;
}
