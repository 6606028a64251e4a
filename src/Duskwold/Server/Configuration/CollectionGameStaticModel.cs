namespace Duskwold.Server.Configuration;

/// <summary>A card collection and its rewards. Table "collections"; the field names are the row's JSON keys.</summary>
public class CollectionGameStaticModel
{
    public string id = "";
    public int order;
    public string localization_key = "";
    public List<string> cards = [];
    public List<string> reward_types = [];
    public List<string> reward_ids = [];
    public List<int> reward_amounts = [];
    public List<double> level_up_cost = [];
    public string banner = "";
}
