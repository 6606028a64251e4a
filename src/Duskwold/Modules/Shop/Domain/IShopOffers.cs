namespace Duskwold.Modules.Shop.Domain;

/// <summary>
/// What the shop may offer, for both of its layouts and the main screen's offers: which store products may be
/// shown, which offers run, and which offer the main screen proposes in full screen and lists in its carousel.
/// Store products are named by their in-app ids as the content names them.
/// </summary>
public interface IShopOffers
{
    /// <summary>A pack of managers only while the player still lacks enough of its managers
    /// (<see cref="ShopCatalogue.PackManagersToShow"/>); the no-ads product while the no-ads offer may be shown;
    /// anything else always.</summary>
    bool IsInAppAvailable(string inAppId);

    /// <summary>True when the product brings no manager or the player has every one it brings.</summary>
    bool HasAllInAppContent(string inAppId);

    /// <summary>A cyclic offer while its group runs it; any other pack while its shop pack is unlocked and it was never
    /// bought. Nothing is active while its shop pack is locked.</summary>
    bool IsOfferActive(string inAppId);

    /// <summary>Whether any offer pack of the offers section (<see cref="ShopCatalogue.OfferPackIds"/>) is active.</summary>
    bool IsAnyOfferActive();

    /// <summary>A cyclic offer its group runs now, the groups refreshed first; false for any other product.</summary>
    bool IsActiveCyclicOffer(string inAppId);

    /// <summary>
    /// The offer the main screen proposes in full screen: the no-ads offer first (once a session, in the "royal"
    /// no-ads variant, while it may be shown and no running pack sells it); else, among the groups whose offer was
    /// unlocked this session and which have shown nothing yet, the one of highest priority (the first on a tie).
    /// </summary>
    bool TryGetFullscreenOffer(out string? inAppId);

    /// <summary>The full-screen offer opened for <paramref name="inAppId"/>: the no-ads offer and a cyclic offer's group
    /// are not proposed again this session.</summary>
    void SetFullscreenOfferSeenThisSession(string inAppId);

    /// <summary>The main screen's offers: the running cyclic offers highest priority first, headed by the no-ads offer
    /// while it may be shown and no running pack sells it (in full screen only in the "royal" no-ads variant).</summary>
    List<string> GetMainMenuInAppIds(bool forFullscreen);

    /// <summary>The dungeons' next extra hero place on sale, in the order they are bought; false once all were bought.</summary>
    bool TryGetFirstPurchasableDungeonHeroSlot(out string? inGameId);
}
