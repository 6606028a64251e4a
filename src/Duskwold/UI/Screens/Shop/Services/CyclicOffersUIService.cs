using Duskwold.Engine.Injection;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Server.Model;

namespace Duskwold.UI.Screens.Shop.Services;

/// <summary>The cyclic offers read through the packs they sell.</summary>
public sealed class CyclicOffersUIService : ICyclicOffersUIService
{
    [Inject] private ICyclicOffersService _cyclicOffers = null!;
    [Inject] private DuskwoldGameStaticModel _staticModel = null!;

    public bool HasAnyActiveOfferManager(string managerId) =>
        _cyclicOffers.Groups.Any(group => group.ActiveOffer.StaticModel is { } offer
            && _staticModel.inApps.TryGetValue(offer.InAppId, out var row) && (row.managers ?? []).Contains(managerId));
}
