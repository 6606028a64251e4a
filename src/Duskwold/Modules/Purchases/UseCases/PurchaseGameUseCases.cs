/*
 * Forwards the start and end of the purchases module to the purchase service, keeping no state.
 */
using Duskwold.Modules.Purchases.Domain;

namespace Duskwold.Modules.Purchases.UseCases;

public sealed class PurchaseGameUseCases(IPurchaseService purchaseService) : IPurchaseGameService
{
    public void Initialize() => purchaseService.Initialize();

    public void Dispose() => purchaseService.Dispose();
}
