namespace Duskwold.Server.Configuration;

/// <summary>A research of a castle room. Table "castleImprovements"; the field names are the row's JSON keys.</summary>
public class CastleImprovementGameStaticModel
{
    public string id = "";
    public string room_id = "";
    public List<int> levels = [];
    public string bonus_id = "";
    public string icon = "";
    public string localization_name = "";
    public string localization_desc = "";
    public float bonus_base;
    public string improvement_type = "";
    public string bonus_target = "";
    public string bonus_target_type = "";
    public List<float> bonus_per_level = [];
    public List<List<string>> levelup_resources = [];
    public List<List<float>> levelup_costs = [];
    public int order;
}
