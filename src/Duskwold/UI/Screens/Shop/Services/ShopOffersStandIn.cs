using Duskwold.Framework.Shared;
using Duskwold.UI.Main.OffersCarousel;

namespace Duskwold.UI.Screens.Shop.Services;

/// <summary>Stands in for the shop's offers until the shop and the cyclic offers are built: there is no active offer,
/// so the carousel stays hidden. An id asked for anyway gets an empty card.</summary>
public sealed class ShopOffersStandIn() : StandIn("the shop and its cyclic offers"), IShopUIService, IShopUIModelsService
{
    public List<string> GetMainMenuInAppIds(bool forFullscreen)
    {
        Announce();
        return [];
    }

    public IInAppUIMiniModel GetInAppMiniModel(string inAppId)
    {
        Announce();
        return new EmptyInAppMiniModel();
    }

    public void RefreshCyclicOffers() => Announce();

    private sealed class EmptyInAppMiniModel : IInAppUIMiniModel
    {
        public string Title => "";

        public string Icon => "";

        public bool IsTimedOffer => false;

        public string RemainingTimeFormatted => "";
    }
}
