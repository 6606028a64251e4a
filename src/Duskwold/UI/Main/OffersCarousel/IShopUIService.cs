namespace Duskwold.UI.Main.OffersCarousel;

/// <summary>The shop's offers as the main screen reads them.</summary>
public interface IShopUIService
{
    public const string NoAdsInAppId = "VURO_NO_ADS";

    /// <summary>
    /// A new list of the in-app ids of the active offers in descending full-screen priority, headed by
    /// <see cref="NoAdsInAppId"/> when the no-ads offer is to be shown.
    /// </summary>
    List<string> GetMainMenuInAppIds(bool forFullscreen);
}
