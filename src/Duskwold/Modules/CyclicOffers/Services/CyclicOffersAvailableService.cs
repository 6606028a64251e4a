using Duskwold.Engine.Injection;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.CyclicOffers.Services;

/// <summary>
/// An offer runs only while the player may still buy it, while it does not sell a no-ads pack the player already
/// has, and while its shop pack is unlocked.
/// </summary>
public sealed class CyclicOffersAvailableService : ICyclicOffersAvailableService
{
    public const string NoAdsManagerId = "NO_ADS";

    [Inject] private IPurchaseService _purchases = null!;
    [Inject] private IManagerService _managers = null!;
    [Inject] private ICyclicOffersUnlocks _unlocks = null!;
    [Inject] private DuskwoldGameStaticModel _staticModel = null!;

    public bool IsOfferAvailable(ICyclicOfferStaticModel offer)
    {
        if (_purchases.GetTimesPurchased(offer.InAppId) >= offer.MaxPurchases)
        {
            return false;
        }

        if (_staticModel.inApps.TryGetValue(offer.InAppId, out var row) && (row.managers ?? []).Contains(NoAdsManagerId) && _managers.HasManager(NoAdsManagerId))
        {
            return false;
        }

        return _unlocks.IsShopPackUnlocked(offer.InAppId);
    }
}
