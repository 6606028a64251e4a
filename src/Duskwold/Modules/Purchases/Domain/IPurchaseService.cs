using Duskwold.Modules.Purchases.Persistence;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Purchases.Domain;

/// <summary>The shop logic: gem spends, in-game packs, store products, and the purchase counts behind them.</summary>
public interface IPurchaseService
{
    IReadOnlyDictionary<string, int> PurchasedInGames { get; }

    IReadOnlyDictionary<string, int> PurchasedInApps { get; }

    int TotalInGamesCount { get; }

    int TotalInAppsCount { get; }

    void Initialize();

    void Dispose();

    /// <summary>Asks the player, spends the gems on the server and calls back exactly once with whether they were spent.</summary>
    void TrySpendGems(int amount, string itemType, string itemId, Action<bool> callback);

    /// <summary>
    /// As above for something whose price falls while the player confirms (a job or a queue running on): the player is
    /// asked at today's <paramref name="price"/>, which is asked again once confirmed, and the lower of the two is
    /// spent; a price of 0 by then (it ended) spends nothing. Calls back exactly once with the gems spent (0: none).
    /// </summary>
    void TrySpendGems(Func<int> price, string itemType, string itemId, Action<int> onSpent);

    /// <summary>Gives back gems spent on something that ended by itself before the payment could take effect.</summary>
    void RefundGems(int amount, string itemType, string itemId);

    /// <summary>
    /// Buys a store product and calls back once: success when granted, the error code when the store or the server
    /// failed or the store cannot sell now, cancel when the player cancelled in the store.
    /// </summary>
    void PurchaseInApp(InAppData inAppData, Action? onSuccess, Action<int>? onError, Action? onCancel);

    /// <summary>Reports again, one after another, the paid store purchases the server has not confirmed, and grants each it confirms.</summary>
    void RetryPendingInApps();

    void PurchaseInGame(string id, string context, Action<GachaPrizesModel[]>? onSuccess);

    void Load(PurchasesSaveModel? saveModel);

    bool HasInGameBeenPurchasedBefore(string inGameId, out int timesPurchased);

    int GetTimesPurchased(string inAppId);

    PurchasesSaveModel Save();

    double GetInGameBaseResourceAmount(string inGameId, string resource);

    double GetInGameFirstPurchaseExtraResourceAmount(string inGameId, string resource);

    double GetInAppBaseResourceAmount(string inAppId, string resource);
}
