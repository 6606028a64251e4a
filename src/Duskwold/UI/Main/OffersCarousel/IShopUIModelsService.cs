namespace Duskwold.UI.Main.OffersCarousel;

/// <summary>The shop's UI models the main screen reads.</summary>
public interface IShopUIModelsService
{
    /// <summary>The small card model of an offer.</summary>
    IInAppUIMiniModel GetInAppMiniModel(string inAppId);

    /// <summary>Asks the cyclic offers to bring their offers up to date.</summary>
    void RefreshCyclicOffers();
}
