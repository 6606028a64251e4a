using Duskwold.Server.Model;

namespace Duskwold.UI.Main.OffersCarousel;

/// <summary>The shop's actions and its questions about offers, for the shop screens and the main screen.</summary>
public interface IShopUIService
{
    public const string NoAdsInAppId = "VURO_NO_ADS";

    /// <summary>Buys a store product; exactly one of the callbacks runs.</summary>
    void PurchaseInApp(string inAppId, string context, Action? onSuccess, Action<int>? onError, Action? onCancel);

    /// <summary>Buys a gem pack; <paramref name="onSuccess"/> runs with the server's prizes once it is granted.</summary>
    void PurchaseInGame(string inGameId, string context, Action<GachaPrizesModel[]>? onSuccess);

    /// <summary>Whether the store product may be offered now (a pack of managers only while the player lacks enough of them).</summary>
    bool IsInAppAvailable(string inAppId);

    /// <summary>Whether the player already has every manager the store product brings (true for a product without managers).</summary>
    bool HasAllInAppContent(string inAppId);

    bool IsManagerActive(string inAppId);

    /// <summary>The "new" marks of the offers and of the witch's cards go.</summary>
    void ForgetOffers();

    /// <summary>
    /// A new list of the in-app ids of the active offers in descending full-screen priority, headed by
    /// <see cref="NoAdsInAppId"/> when the no-ads offer is to be shown.
    /// </summary>
    List<string> GetMainMenuInAppIds(bool forFullscreen);
}
