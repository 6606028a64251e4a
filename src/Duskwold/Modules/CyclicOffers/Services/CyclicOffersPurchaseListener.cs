using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Modules.Purchases.Domain;

namespace Duskwold.Modules.CyclicOffers.Services;

/// <summary>A store purchase may use up an offer's allowance: the offers end at once, before the caller looks at them
/// again.</summary>
public sealed class CyclicOffersPurchaseListener(ICyclicOffersService offers) : IInAppRewardsGivenListener
{
    public void OnInAppRewardsGiven() => offers.Refresh();
}
