namespace Duskwold.Server.Calls.Purchases;

/// <summary>Buys one step of an incremental sale.</summary>
public class CallPurchaseIncrementalSale : CallIncrementalSalesBase
{
    public Dictionary<string, string> characters_created = new();
    public Dictionary<string, string> items_created = new();

    public CallPurchaseIncrementalSale() => command = "IncrementalSales/Purchase";
}
