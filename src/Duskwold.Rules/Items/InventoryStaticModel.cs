namespace Duskwold.Rules.Items;

/// <summary>An inventory definition: slots per level, upgrade costs and slot categories; read alike by the client and the server.</summary>
public class InventoryStaticModel
{
    public string id = "";
    public bool affect_owner;
    public int[] size = [];
    public string upgrade_resource = "";
    public int[] upgrade_cost = [];
    public string[] slot_groups = [];
}
