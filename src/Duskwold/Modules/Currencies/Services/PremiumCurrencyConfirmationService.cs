using Duskwold.Engine.Injection;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Purchases.Domain;

namespace Duskwold.Modules.Currencies.Services;

/// <summary>Hands a gem spend to the purchases, which ask the player and spend on the server.</summary>
public sealed class PremiumCurrencyConfirmationService(DiContainer container) : IPremiumCurrencyConfirmationService
{
    // Looked up at the spend: the purchases pay through the currencies, which are made first.
    public void SpendGemsWithConfirmation(int gemsAmount, string itemType, string itemId, Action<bool> callback) =>
        container.Resolve<IPurchaseService>().TrySpendGems(gemsAmount, itemType, itemId, callback);
}
