namespace Duskwold.Server.Configuration;

/// <summary>A bonus that an owner (building, collection, artifact) gives by its level. Table "globalBonuses"; the field names are the row's JSON keys.</summary>
public class GlobalBonusGameStaticModel
{
    public string id = "";
    public string owner_type = "";
    public string bonus_type = "";
    public string context = "";
    public string target = "";
    public List<float> bonus_value = [];
    public string localization = "";
}
