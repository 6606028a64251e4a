namespace Duskwold.Server.Configuration;

/// <summary>The attribute qualities of one hero (row id "ATT_" + hero id). Table "heroAttributes"; the field names are the row's JSON keys.</summary>
public class HeroAttributeGameStaticModel
{
    public string id = "";
    public string hero_id = "";
    public float base_multiplier;
    public List<string> base_qualities = [];
    public float growth_multiplier;
    public List<string> growth_qualities = [];
}
