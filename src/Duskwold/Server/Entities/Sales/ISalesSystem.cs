using Duskwold.Server.Calls.Purchases;

namespace Duskwold.Server.Entities.Sales;

public interface ISalesSystem
{
    void Purchase(string id, Action<CallPurchaseSale>? onSuccess, Action? onFailure);

    /// <summary>Asks the server for the sales it offers now and rebuilds the sales warehouse from its answer.</summary>
    void Refresh(Action? onSuccess, Action? onFailure);

    /// <summary>Rebuilds the sales warehouse from the sales the dynamic model holds.</summary>
    void RefreshWarehouses();
}
