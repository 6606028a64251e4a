namespace Duskwold.Server.Configuration;

/// <summary>A hireable manager and its bonuses. Table "managers"; the field names are the row's JSON keys.</summary>
public class ManagerGameStaticModel
{
    public string id = "";
    public List<string> bonus_types = [];
    public List<float> bonus_values = [];
}
