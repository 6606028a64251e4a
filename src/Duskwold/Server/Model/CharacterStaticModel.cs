namespace Duskwold.Server.Model;

/// <summary>A character definition: levels, evolution and the health curve.</summary>
public class CharacterStaticModel
{
    public string id = "";
    public string name = "";
    public string view = "";
    public int rarity;
    public int max_level;
    public string[] evolution_items = [];
    public int[] evolution_quantity = [];
    public string[] evolution_resources = [];
    public int[] evolution_amounts = [];
    public string evolution_target = "";
    public int[] experience_required = [];
    public string exp_curve = "";
    public int[] hp = [];
    public string hp_curve = "";
}
