namespace Duskwold.Rules.Sales;

/// <summary>An incremental sale of the server's "incrementalSales" table: a prize whose price grows with each purchase.</summary>
public class IncrementalSaleStaticModel : TimedSaleStaticModel
{
    public string prize = "";
    public string type = "RESOURCES";
    public int amount;
    public int limit;
    public string resource = "gems";
    public int base_price;
    public int by_purchase_multiplier = 1;
}
