namespace Duskwold.Server.Configuration;

/// <summary>Cost curves that old castle-improvement levels are compensated with. Table "castleImprovementCompensations"; the field names are the row's JSON keys.</summary>
public class CastleImprovementCompensationGameStaticModel
{
    public string id = "";
    public List<string> levelup_resources = [];
    public List<float> levelup_base_costs = [];
    public List<float> levelup_growths = [];
}
