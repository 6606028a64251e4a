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

    /// <summary>
    /// Asks the player, spends the gems on the server and calls back exactly once with whether they were spent. When
    /// <paramref name="isStillWanted"/> answers false once the player has confirmed (what the gems pay for ended while
    /// the question was open), nothing is spent and the answer is false. <paramref name="priceAtPayment"/> prices it
    /// again once confirmed (a running job got cheaper while the question was open); the spend is never more than
    /// the amount the player confirmed.
    /// </summary>
    void TrySpendGems(int amount, string itemType, string itemId, Action<bool> callback, Func<bool>? isStillWanted = null, Func<int>? priceAtPayment = null);

    /// <summary>Gives back gems spent on something that ended by itself before the payment could take effect.</summary>
    void RefundGems(int amount, string itemType, string itemId);

    void PurchaseInApp(InAppData inAppData, Action? onSuccess, Action<int>? onError, Action? onCancel);

    void PurchaseInGame(string id, string context, Action<GachaPrizesModel[]>? onSuccess);

    void Load(PurchasesSaveModel? saveModel);

    bool HasInGameBeenPurchasedBefore(string inGameId, out int timesPurchased);

    int GetTimesPurchased(string inAppId);

    PurchasesSaveModel Save();

    double GetInGameBaseResourceAmount(string inGameId, string resource);

    double GetInGameFirstPurchaseExtraResourceAmount(string inGameId, string resource);

    double GetInAppBaseResourceAmount(string inAppId, string resource);
}
