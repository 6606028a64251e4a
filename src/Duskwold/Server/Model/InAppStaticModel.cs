namespace Duskwold.Server.Model;

/// <summary>A store product: its store id and the up to three resources it grants ("-" marks an empty slot).</summary>
public class InAppStaticModel
{
    public string id = "";
    public int pseudoprice;
    public string code = "";
    public string sku = "";
    public string resource1 = "";
    public int amount1;
    public string resource2 = "";
    public int amount2;
    public string resource3 = "";
    public int amount3;
    public string gacha = "";
    public string event_name = "";
    public bool show_in_shop;
    public string[] fill_warehouses = [];
}
