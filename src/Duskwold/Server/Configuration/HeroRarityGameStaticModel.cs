namespace Duskwold.Server.Configuration;

/// <summary>Fragments, level caps and costs of the tiers of a hero rarity. Table "heroRarities"; the field names are the row's JSON keys.</summary>
public class HeroRarityGameStaticModel
{
    public string key = "";
    public List<int> fragments = [];
    public List<int> max_level = [];
    public List<List<string>> cost_currencies = [];
    public List<List<double>> cost_amounts = [];
    public List<string> levelup_resources = [];
    public List<float> levelup_base_costs = [];
    public List<float> levelup_cost_growths = [];
}
