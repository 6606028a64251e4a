namespace Duskwold.Rules.Sales;

/// <summary>An incremental sale as the server reports it; the server prices it and enforces the limit.</summary>
public class IncrementalSaleDynamicModel
{
    public string id = "";
    public string prize = "";
    public string type = "";
    public int amount;
    public int limit;
    public string resource = "";
    public int base_price;
    public int by_purchase_multiplier;
    public int times_purchased;
    public int end_time;
}
