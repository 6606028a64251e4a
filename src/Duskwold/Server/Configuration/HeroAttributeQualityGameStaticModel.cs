namespace Duskwold.Server.Configuration;

/// <summary>Base and growth values of an attribute quality per tier. Table "heroQualities"; the field names are the row's JSON keys.</summary>
public class HeroAttributeQualityGameStaticModel
{
    public string id = "";
    public List<float> base_values = [];
    public List<float> growth_values = [];
}
