using Duskwold.Engine.Injection;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Purchases.Domain;

namespace Duskwold.Modules.Currencies.Services;

/// <summary>Hands a gem spend to the purchases, which ask the player and spend on the server.</summary>
public sealed class PremiumCurrencyConfirmationService : IPremiumCurrencyConfirmationService
{
    // Injected after construction: the purchases pay through the currencies, which are made first.
    [Inject] private IPurchaseService _purchases = null!;

    public void SpendGemsWithConfirmation(int gemsAmount, string itemType, string itemId, Action<bool> callback) =>
        _purchases.TrySpendGems(gemsAmount, itemType, itemId, callback);
}
