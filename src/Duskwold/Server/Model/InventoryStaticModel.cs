namespace Duskwold.Server.Model;

/// <summary>An inventory definition: slots per level, upgrade costs and slot categories.</summary>
public class InventoryStaticModel
{
    public string id = "";
    public bool affect_owner;
    public int[] size = [];
    public string upgrade_resource = "";
    public int[] upgrade_cost = [];
    public string[] slot_groups = [];
}
