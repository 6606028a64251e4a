namespace Duskwold.Server.Configuration;

/// <summary>A research improvement of buildings, priced by formula or per level. Table "improvements"; the field names are the row's JSON keys.</summary>
public class ImprovementGameStaticModel
{
    public string id = "";
    public string building_subtype = "";
    public bool is_permanent;
    public string improvement_type = "";
    public string bonus_id = "";
    public bool use_formula;
    public int levels;
    public List<string> formula_cost_resource = [];
    public List<float> formula_cost_base = [];
    public List<float> formula_cost_growth = [];
    public float formula_bonus_per_level;
    public List<List<string>> levelup_resources = [];
    public List<List<float>> levelup_costs = [];
    public List<float> bonus_per_level = [];
    public string unique_localization_key = "";
    public string localization = "";
    public string icon = "";
    public string bonus_target = "";
    public string bonus_extra = "";
}
