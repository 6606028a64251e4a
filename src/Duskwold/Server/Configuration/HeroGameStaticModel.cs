namespace Duskwold.Server.Configuration;

/// <summary>A hero; its skills and attributes are keyed by its id. Table "heroes"; the field names are the row's JSON keys.</summary>
public class HeroGameStaticModel
{
    public string id = "";
    public string localization_key = "";
    public string rarity = "";
    public int order;
}
