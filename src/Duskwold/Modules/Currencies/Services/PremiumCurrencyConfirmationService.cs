using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Purchases.Domain;

namespace Duskwold.Modules.Currencies.Services;

public sealed class PremiumCurrencyConfirmationService(IPurchaseService purchaseService) : IPremiumCurrencyConfirmationService
{
    public void SpendGemsWithConfirmation(int gemsAmount, string itemType, string itemId, Action<bool> callback) =>
        purchaseService.TrySpendGems(gemsAmount, itemType, itemId, callback);
}
