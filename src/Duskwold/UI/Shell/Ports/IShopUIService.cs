using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Server.Model;

namespace Duskwold.UI.Shell.Ports;

/// <summary>The shop's actions and its questions about offers, for the shop screens and the main screen.</summary>
public interface IShopUIService
{
    public const string NoAdsInAppId = "VURO_NO_ADS";

    /// <summary>Buys a store product; exactly one of the callbacks runs.</summary>
    void PurchaseInApp(string inAppId, string context, Action? onSuccess, Action<int>? onError, Action? onCancel);

    /// <summary>The popup that tells the player a purchase failed on the connection, with its code.</summary>
    void ShowConnectionError(int code);

    /// <summary>Buys a gem pack; <paramref name="onSuccess"/> runs with the server's prizes once it is granted.</summary>
    void PurchaseInGame(string inGameId, string context, Action<GachaPrizesModel[]>? onSuccess);

    /// <summary>Whether the store product may be offered now (a pack of managers only while the player lacks enough of them).</summary>
    bool IsInAppAvailable(string inAppId);

    /// <summary>Whether the player already has every manager the store product brings (true for a product without managers).</summary>
    bool HasAllInAppContent(string inAppId);

    bool IsManagerActive(string inAppId);

    /// <summary>The "new" marks of the offers and of the witch's cards go.</summary>
    void ForgetOffers();

    /// <summary>The "new" mark of the witch's cards goes (the player has seen them in the shop).</summary>
    void ForgetNewArcanaCards();

    /// <summary>Whether the offer is on sale now: a cyclic offer while its group runs it, another pack while unlocked and not yet bought.</summary>
    bool IsOfferActive(string inAppId);

    /// <summary>Whether any of the shop's offer packs is on sale.</summary>
    bool IsAnyOfferActive();

    /// <summary>Whether the witch's card shop is open and one of the day's cards is still for sale.</summary>
    bool IsAnyArcaneOfferActive();

    /// <summary>Brings the cyclic offers up to date, then whether that cyclic offer runs.</summary>
    bool IsActiveCyclicOffer(string inAppId);

    /// <summary>
    /// The offer the main screen shows in full screen, if any: the no-ads offer first (royal variant, once a session),
    /// else the highest-priority offer first unlocked this session whose group has shown nothing yet.
    /// </summary>
    bool TryGetFullscreenPriorityTickCyclicOffer(out string? inAppId);

    /// <summary>The full-screen offer menu showed this offer; its group (or the no-ads offer) is not proposed again this session.</summary>
    void SetFullscreenOfferAsSeenThisSession(string inAppId);

    /// <summary>
    /// A new list of the in-app ids of the active offers in descending full-screen priority, headed by
    /// <see cref="NoAdsInAppId"/> when the no-ads offer is to be shown.
    /// </summary>
    List<string> GetMainMenuInAppIds(bool forFullscreen);

    /// <summary>A chest's spin behind the waiting popup; the prizes once it closed, or the connection error with its code.</summary>
    void ClaimSpin(string spinId, Action<GachaPrizesModel[]>? onSuccess);

    /// <summary>Buys the weekly event's chest at that place for gems; <paramref name="onSuccess"/> gets its rewards.</summary>
    void PurchaseRotatingEventGacha(int index, Action<IReadOnlyList<IChestReward>> onSuccess);

    /// <summary>Whether the new shop's free chest may be taken now.</summary>
    bool IsFreeTimedChestAvailable();

    /// <summary>Takes the new shop's free chest: its spin, the restarted wait, the chest opening; then <paramref name="onSuccess"/>.</summary>
    void ClaimCarouselDailyChest(Action? onSuccess);
}
