namespace Duskwold.Rules.Items;

/// <summary>An item definition of the framework's item service, read alike by the client and the server.</summary>
public class ItemStaticModel
{
    public string id = "";
    public string type = "";
    public bool is_stackable;
    public int stack_size;
    public string[] categories = [];
    public string definition_key = "";
    public string[] stats_modified = [];
    public string[] stats_modified_values = [];
    public string[] crafting_materials = [];
    public int[] crafting_amount = [];
    public string[] crafting_stats = [];
    public int[] crafting_stats_amount = [];
    public string crafting_currency = "";
    public int crafting_cost;
    public string[]? find_in_levels;
    public int[] sell_price = [];
}
