namespace Duskwold.Server.Calls.Purchases;

/// <summary>Asks for the incremental sales currently offered.</summary>
public class CallRefreshIncrementalSales : CallIncrementalSalesBase
{
    public CallRefreshIncrementalSales() => command = "IncrementalSales/Refresh";
}
