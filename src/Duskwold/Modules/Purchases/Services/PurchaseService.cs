/*
 * Runs gem spends, in-game packs bought with gems, and store products bought through the store
 * flow. Each path checks the static row or the balance, shows the waiting popup, asks the server
 * or store flow, and on success hands the result to the events listener, which grants the goods.
 * Two dictionaries count packs and products by id; they feed the first-purchase extra and the save
 * record, and Initialize or Load replaces them. Amounts granted come from the static row plus a
 * share of the kingdom's daily income, worked out by the methods at the end.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Duskwold.Engine;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.Purchases.Persistence;
using Duskwold.Platform.Store;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.User;
using Duskwold.Server.Clock;
using Duskwold.Server.Entities.Purchases;
using Duskwold.Server.Model;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Purchases.Services;

/// <summary>
/// Gem spends, in-game packs and store products. A purchase is counted and saved only once the server or the store
/// has granted it; every refusal leaves the counts and the currencies as they were.
/// </summary>
public sealed partial class PurchaseService(
    ISaveService saveService,
    IInAppSystem inAppFlow,
    InGameSystem inGameFlow,
    IPurchaseEventsListener eventsListener,
    DuskwoldGameStaticModel gameStaticModel,
    ICurrencyService currencyService,
    IPurchasePopups popups,
    ServerTimeController serverTime,
    PreferenceStore preferences,
    IPurchaseDimensionService dimensionService,
    IPurchaseDailyResourcesService dailyResourcesService,
    PendingInAppPurchases pendingInApps,
    CallFactory callFactory,
    Log log) : IPurchaseService
{
    /// <summary>
    /// One day in seconds. The comparison is strict, so a reminder exactly 86400 seconds old still
    /// suppresses the question and one of 86401 brings it back.
    /// </summary>
    private const int ConfirmationWindowSeconds = 86400;

    private Dictionary<string, int> _purchasedInGames = new();
    private Dictionary<string, int> _purchasedInApps = new();
    /// <summary>
    /// Keeps the last built save record until Changed is called, so every change to either
    /// dictionary must be followed by Changed or Save would return old counts.
    /// </summary>
    private readonly KeptSaveRecord<PurchasesSaveModel> _record = new();

    /// <summary>
    /// Matches one entry of a row's extra text: "Wood DAILY x1.5" gives group 1 "Wood" and group 2
    /// "1.5". The second group also admits text such as "1.2.3", which is why the parse result is
    /// checked later.
    /// </summary>
    [GeneratedRegex("^(.+) DAILY x([0-9.]+)$")]
    private static partial Regex DailyResourceMultiplierRegex();

    /// <summary>
    /// A live view of the current dictionary. Initialize and Load put a new one in its place, so
    /// read the property again rather than keeping its result.
    /// </summary>
    public IReadOnlyDictionary<string, int> PurchasedInGames => _purchasedInGames;

    public IReadOnlyDictionary<string, int> PurchasedInApps => _purchasedInApps;

    public int TotalInGamesCount => _purchasedInGames.Values.Sum();

    public int TotalInAppsCount => _purchasedInApps.Values.Sum();

    /// <summary>
    /// Starts from empty counts, so it has to run before Load; run afterwards, it would discard the
    /// loaded purchases.
    /// </summary>
    public void Initialize()
    {
        _purchasedInGames = new Dictionary<string, int>();
        _purchasedInApps = new Dictionary<string, int>();
        _record.Changed();
    }

    public void Dispose()
    {
        _purchasedInGames.Clear();
        _purchasedInApps.Clear();
        _record.Changed();
    }

    /// <summary>
    /// Fixed-price form: the price function returns the same amount both times, and the callback
    /// gets true only when gems were really spent. An amount of zero or less therefore reports
    /// false.
    /// </summary>
    public void TrySpendGems(int amount, string itemType, string itemId, Action<bool> callback) =>
        TrySpendGems(() => amount, itemType, itemId, spent => callback(spent > 0));

    /// <summary>
    /// Reports through onSpent the gems actually taken, or 0 when nothing was. The price is a
    /// function because it may be asked twice: once for the balance check and the question, and
    /// again after the player confirms.
    /// </summary>
    public void TrySpendGems(Func<int> price, string itemType, string itemId, Action<int> onSpent)
    {
        var asked = price();
        if (asked <= 0)
        {
            onSpent(0);
            return;
        }
        if (!currencyService.CanAffordGems(asked, out var missing))
        {
            popups.ShowNotEnoughCurrency(CurrencyConstants.CURRENCY_GEMS, missing, eShopSection.Gems, eShopSubSection.Gems);
            onSpent(0);
            return;
        }
        var remindedAt = preferences.GetInt(CurrencyConstants.SPEND_GEMS_CONFIRMATION_PREF_KEY);
        // This class only reads the reminder time. Within the window the spend goes straight to
        // the server without a question.
        if (serverTime.GetServerTimestamp() - remindedAt > ConfirmationWindowSeconds)
        {
            popups.ConfirmSpendGems(asked, confirmed =>
            {
                if (!confirmed)
                {
                    onSpent(0);
                    return;
                }
                // what the gems pay for went on while the player read the question: it is priced again, never above
                // the price confirmed, and one that ended costs nothing
                var now = Math.Min(asked, price());
                // With 100 confirmed, a new price of 60 spends 60, a new price of 130 still spends
                // 100, and a new price of 0 or less ends here.
                if (now <= 0)
                {
                    log.Info("#PURCHASE# " + itemType + " " + itemId + " ended while its gem payment was being confirmed; nothing was spent");
                    onSpent(0);
                    return;
                }
                Spend(now, itemType, itemId, paid => onSpent(paid ? now : 0));
            });
            return;
        }
        Spend(asked, itemType, itemId, paid => onSpent(paid ? asked : 0));
    }

    /// <summary>
    /// Takes the gems on the server behind the waiting popup. On success the listener runs before
    /// the popup closes, so the spend is counted and saved before the caller acts on it. On refusal
    /// the caller hears false first, then the connection error is shown.
    /// </summary>
    private void Spend(int amount, string itemType, string itemId, Action<bool> callback) =>
        popups.ShowWaiting(() => currencyService.GetPremiumController(CurrencyConstants.CURRENCY_GEMS).SpendPremiumCurrency(amount,
            itemType, itemId,
            () =>
            {
                // the listener counts the spend for the running event and saves the game with it
                eventsListener.OnSpendGemsSuccess(amount, itemType);
                popups.HideWaiting(() => callback(true));
            },
            () => popups.HideWaiting(() =>
            {
                callback(false);
                popups.ShowConnectionError(ErrorCodes.ConnectionError);
            })));

    /// <summary>
    /// Gives gems back through a server call. The caller gets no result: success saves the game,
    /// and a call that cannot be created or is refused is only logged. Amounts of zero or less do
    /// nothing.
    /// </summary>
    public void RefundGems(int amount, string itemType, string itemId)
    {
        if (amount <= 0)
        {
            return;
        }
        if (callFactory.Create<CallAddPremium>() is not { } call)
        {
            log.Error("#PURCHASE# could not give back " + amount + " gems for " + itemType + " " + itemId);
            return;
        }
        call.Currency = CurrencyConstants.CURRENCY_GEMS;
        call.Amount = amount;
        call.Call(_ =>
        {
            log.Info("#PURCHASE# gave back " + amount + " gems: " + itemType + " " + itemId + " had ended before the payment took effect");
            saveService.Save();
        }, _ => log.Error("#PURCHASE# the server refused to give back " + amount + " gems for " + itemType + " " + itemId));
    }

    /// <summary>
    /// Buys a store product. An unknown id fails at once, before any popup. Otherwise the waiting
    /// popup is closed first and then the result picks the outcome: cancel, grant, error with its
    /// code, or just a log line for any other result. On a grant, onSuccess travels to the events
    /// listener, which decides when to run it.
    /// </summary>
    public void PurchaseInApp(InAppData inAppData, Action? onSuccess, Action<int>? onError, Action? onCancel)
    {
        if (!gameStaticModel.inApps.TryGetValue(inAppData.id, out var row))
        {
            log.Warning("#PURCHASE# could not find inApp with id = " + inAppData.id);
            onError?.Invoke(ErrorCodes.InAppNotFound);
            return;
        }
        popups.ShowWaiting(() =>
        {
            // The variant is state on the shared flow, not an argument, so it has to be set before
            // each Purchase.
            inAppFlow.Variant = dimensionService.GetPurchaseDimension(inAppData.id);
            inAppFlow.Purchase(row, inAppData.context, call => popups.HideWaiting(() =>
            {
                switch (call.result)
                {
                    case InAppSystem.Cancelled:
                        onCancel?.Invoke();
                        break;
                    case InAppSystem.Granted:
                        GrantInApp(row, call.prizes, onSuccess);
                        break;
                    // a paid purchase whose report the network gave up on is kept for the next start; the player is
                    // told, as for any failure, rather than left with nothing
                    case InAppSystem.Failed or InAppSystem.NetworkGaveUp:
                        onError?.Invoke(call.errorCode);
                        break;
                    default:
                        log.Info("#PURCHASE# the store cannot sell " + inAppData.id + " now");
                        break;
                }
            }));
        });
    }

    public void RetryPendingInApps() => RetryPendingInApps(new Queue<PendingInAppPurchase>(pendingInApps.All));

    /// <summary>
    /// Reports the queued purchases one at a time: the next starts only from the callback of the
    /// one before. The queue is a snapshot, so changes to the stored list during the run do not
    /// disturb it. An entry whose product is unknown is passed over and not removed here.
    /// </summary>
    private void RetryPendingInApps(Queue<PendingInAppPurchase> left)
    {
        if (!left.TryDequeue(out var paid))
        {
            return;
        }
        if (!gameStaticModel.inApps.TryGetValue(paid.InAppId, out var row))
        {
            log.Warning("#PURCHASE# a paid purchase of " + paid.InAppId + " waits for a product this game no longer has");
            RetryPendingInApps(left);
            return;
        }
        log.Info("#PURCHASE# reporting the paid purchase of " + paid.InAppId + " again");
        inAppFlow.Resend(row, paid, call =>
        {
            if (call.result == InAppSystem.Granted)
            {
                // No caller is waiting for a purchase taken up again, hence the null callback; the
                // count, rewards and saves are the same as for a fresh one.
                GrantInApp(row, call.prizes, null);
            }
            else
            {
                log.Warning("#PURCHASE# the paid purchase of " + paid.InAppId + " is still not confirmed (" + call.errorCode + ")");
            }
            RetryPendingInApps(left);
        });
    }

    /// <summary>
    /// Shared by fresh and retried purchases. The count goes up before the listener runs, and the
    /// saves come after it, so that what the listener credits straight away is saved together with
    /// the count. The forced save then sends it to the remote side without waiting.
    /// </summary>
    private void GrantInApp(DuskwoldInAppStaticModel row, GachaPrizesModel[] prizes, Action? onSuccess)
    {
        _purchasedInApps[row.id] = _purchasedInApps.GetValueOrDefault(row.id) + 1;
        _record.Changed();
        eventsListener.OnInAppPurchased(row, prizes, onSuccess);
        saveService.Save();
        saveService.ForceSaveInRemote();
    }

    /// <summary>
    /// Buys a pack for gems. An unknown id is only logged, and too small a balance leads to the
    /// shop popup; in neither case does onSuccess run. It runs only after the server has granted
    /// the pack and the listener has been given its resources.
    /// </summary>
    public void PurchaseInGame(string id, string context, Action<GachaPrizesModel[]>? onSuccess)
    {
        if (!gameStaticModel.inGames.TryGetValue(id, out var row))
        {
            log.Warning("#PURCHASE# could not find inGame with id = " + id);
            return;
        }
        if (!currencyService.CanAffordGems(row.amount, out var missing))
        {
            popups.ShowNotEnoughCurrency(CurrencyConstants.CURRENCY_GEMS, missing, eShopSection.Gems, eShopSubSection.Gems);
            return;
        }
        popups.ShowWaiting(() =>
        {
            inGameFlow.Variant = dimensionService.GetPurchaseDimension(id);
            inGameFlow.Purchase(row, context, call =>
            {
                if (call is null || inGameFlow.LastPurchaseResult != PURCHASE_RESULT.SUCCESS)
                {
                    popups.HideWaiting(() => popups.ShowConnectionError(ErrorCodes.ConnectionError));
                    return;
                }
                // Must be read before the count goes up, otherwise no purchase would ever look
                // like the first and the extra would not be granted.
                var first = !_purchasedInGames.ContainsKey(id);
                _purchasedInGames[id] = _purchasedInGames.GetValueOrDefault(id) + 1;
                _record.Changed();
                saveService.Save();
                popups.HideWaiting(() =>
                {
                    eventsListener.OnInGamePurchased(row, ResourcesOf(row, first));
                    onSuccess?.Invoke(call.prizes);
                });
            });
        });
    }

    /// <summary>
    /// A null model leaves the counts as they are. The dictionaries are copied, so later purchases
    /// do not alter the loaded model.
    /// </summary>
    public void Load(PurchasesSaveModel? saveModel)
    {
        if (saveModel is null)
        {
            return;
        }
        _purchasedInGames = new Dictionary<string, int>(saveModel.purchasedInGames2);
        _purchasedInApps = new Dictionary<string, int>(saveModel.purchasedInApps);
        _record.Changed();
    }

    /// <summary>
    /// Gives false and a count of 0 for a pack that was never bought.
    /// </summary>
    public bool HasInGameBeenPurchasedBefore(string inGameId, out int timesPurchased) =>
        _purchasedInGames.TryGetValue(inGameId, out timesPurchased);

    public int GetTimesPurchased(string inAppId) => _purchasedInApps.GetValueOrDefault(inAppId);

    /// <summary>The purchase counts; the record of the last save while nothing was bought since.</summary>
    public PurchasesSaveModel Save() => _record.Get(this, static service => new PurchasesSaveModel
    {
        purchasedInGames2 = new Dictionary<string, int>(service._purchasedInGames),
        purchasedInApps = new Dictionary<string, int>(service._purchasedInApps),
    });

    public double GetInGameBaseResourceAmount(string inGameId, string resource) =>
        gameStaticModel.inGames.TryGetValue(inGameId, out var row)
            ? DailyScaled(row.GetResultResourceBaseAmount(resource), resource, row.extra)
            : 0;

    /// <summary>
    /// Raises the extra by the same ratio as the daily income raises the base. With base 100, extra
    /// 50, daily income 200 and "DAILY x2", the base becomes 500, the ratio is 5 and the extra is
    /// 250. Unknown packs give 0.
    /// </summary>
    public double GetInGameFirstPurchaseExtraResourceAmount(string inGameId, string resource)
    {
        if (!gameStaticModel.inGames.TryGetValue(inGameId, out var row))
        {
            return 0;
        }
        var extra = row.GetResultResourceFirstPurchaseExtraAmount(resource);
        var rowBase = row.GetResultResourceBaseAmount(resource);
        // A row that lists an extra for a resource it grants nothing of has nothing to scale it by: the extra as set.
        var scale = rowBase > 0 ? Math.Max(1, DailyScaled(rowBase, resource, row.extra) / rowBase) : 1;
        return Math.Ceiling(scale * extra);
    }

    public double GetInAppBaseResourceAmount(string inAppId, string resource) =>
        gameStaticModel.inApps.TryGetValue(inAppId, out var row) ? DailyScaled(row.GetResourceReward(resource), resource, row.extra) : 0;

    /// <summary>
    /// Lists what one purchase of the pack grants, leaving out amounts of zero or less. On a first
    /// purchase the extra is added to the base, for example 500 + 250 = 750.
    /// </summary>
    private List<KeyValuePair<string, double>> ResourcesOf(DuskwoldInGameStaticModel row, bool firstPurchase)
    {
        var result = new List<KeyValuePair<string, double>>();
        foreach (var resource in row.resultResources)
        {
            if (resource is "none" or CurrencyConstants.CURRENCY_DUNGEON_PARTY_EXTRA_SLOTS)
            {
                continue;
            }
            var amount = GetInGameBaseResourceAmount(row.id, resource);
            if (firstPurchase)
            {
                amount += GetInGameFirstPurchaseExtraResourceAmount(row.id, resource);
            }
            if (amount > 0)
            {
                result.Add(new KeyValuePair<string, double>(resource, amount));
            }
        }
        return result;
    }

    /// <summary>
    /// Adds the daily share on top of the base; only that share is rounded up. With base 100, daily
    /// income 250 and factor 1.5 the result is 375 + 100 = 475. Without daily income, or with
    /// factor 0, the base stays as it is.
    /// </summary>
    private double DailyScaled(double baseAmount, string resource, string extra)
    {
        var daily = dailyResourcesService.GetDailyAmount(resource);
        return daily <= 0 ? baseAmount : Math.Ceiling(daily * DailyFactor(resource, extra)) + baseAmount;
    }

    /// <summary>
    /// Finds the resource's multiplier in a comma-separated list; the first entry naming exactly
    /// that resource decides. From "Wood DAILY x2, Stone DAILY x0.5", Stone gets 0.5 and a resource
    /// not listed gets 0, meaning no daily share.
    /// </summary>
    private double DailyFactor(string resource, string extra)
    {
        if (string.IsNullOrEmpty(extra))
        {
            return 0;
        }
        foreach (var entry in extra.Split(','))
        {
            var match = DailyResourceMultiplierRegex().Match(entry.Trim());
            if (!match.Success || match.Groups[1].Value != resource)
            {
                continue;
            }
            var text = match.Groups[2].Value;
            // The invariant culture keeps "1.5" reading as one and a half on devices whose
            // language uses a decimal comma.
            if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var factor))
            {
                return factor;
            }
            log.Warning("Could not parse " + text + " as float!");
            return 0;
        }
        return 0;
    }
}
