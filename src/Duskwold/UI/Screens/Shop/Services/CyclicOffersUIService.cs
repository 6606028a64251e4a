using Duskwold.Engine.Injection;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Server.Model;

namespace Duskwold.UI.Screens.Shop.Services;

/// <summary>The cyclic offers read through the packs they sell.</summary>
public sealed class CyclicOffersUIService : ICyclicOffersUIService
{
    [Inject] private ICyclicOffersService _cyclicOffers = null!;
    [Inject] private DuskwoldGameStaticModel _staticModel = null!;

    /// <summary>Asked twice a second by the main menu's full-screen offer check: walked by index, without a closure.</summary>
    public bool HasAnyActiveOfferManager(string managerId)
    {
        var groups = _cyclicOffers.Groups;
        for (var i = 0; i < groups.Count; i++)
        {
            if (groups[i].ActiveOffer.StaticModel is { } offer && _staticModel.inApps.TryGetValue(offer.InAppId, out var row)
                && row.managers?.Contains(managerId) == true)
                return true;
        }
        return false;
    }
}
