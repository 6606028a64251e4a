using Duskwold.Server.Calls.Purchases;

namespace Duskwold.Server.Entities.Sales;

public interface ISalesSystem
{
    void Purchase(string id, Action<CallPurchaseSale>? onSuccess, Action? onFailure);
}
