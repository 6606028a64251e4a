namespace Duskwold.Server.Calls.Purchases;

/// <summary>Buys one step of an incremental sale.</summary>
public class CallPurchaseIncrementalSale : CallIncrementalSalesBase
{
    public Dictionary<string, string> characters_created = new();
    public Dictionary<string, string> items_created = new();

    public CallPurchaseIncrementalSale() => command = "IncrementalSales/Purchase";

    /// <summary>The sale to buy a step of: the server prices and counts it by this id.</summary>
    public void SetIncrementalSaleId(string incrementalSaleId) => AddParameter("incrementalSaleId", incrementalSaleId);
}
