namespace Duskwold.Server.Calls.Purchases;

/// <summary>Buys an offered sale: a store purchase that also names the sale.</summary>
public class CallPurchaseSale : CallInApp
{
    public bool noSales;

    public CallPurchaseSale() => command = "Sales/Purchase";

    public void SetSaleId(string saleId) => AddParameter("saleId", saleId);
}
