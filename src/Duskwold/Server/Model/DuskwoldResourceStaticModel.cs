using Duskwold.Rules.Resources;

namespace Duskwold.Server.Model;

/// <summary>The game's resource and currency row: the framework row plus display order, cap and kind.</summary>
public class DuskwoldResourceStaticModel : ResourceStaticModel
{
    public int order;
    public int max_amount;
    public bool is_castle;
    public bool is_inventory;
    public string category = "";
}
