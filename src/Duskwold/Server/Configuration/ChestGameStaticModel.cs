namespace Duskwold.Server.Configuration;

/// <summary>A chest: what opens it and what it shows it contains. Table "chestsNew"; the field names are the row's JSON keys.</summary>
public class ChestGameStaticModel
{
    public string id = "";
    // null while the row names none, which the chests log as such before taking Common
    public string? rarity;
    public string currency_type = "";
    public string spin_id = "";
    public int required_keys;
    public List<int> contains_heroes_amount = [];
    public string opening_background = "";
    public List<string> contains_hero_percentages = [];
    public List<string> contains_categories = [];
    public List<string> contains_types = [];
    public List<string> contains_amounts = [];
    public List<string> chance_of = [];
    public List<string> chance_of_percentages = [];
    public List<string> chance_of_amount = [];
}
