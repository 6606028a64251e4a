using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Server.Model;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Purchases.Services;

/// <summary>
/// Grants what a purchase bought. The amounts reach the currencies in the frame the purchase is confirmed, before
/// anything is shown, so a closed game or a travel during a reward animation loses nothing.
/// </summary>
public sealed class PurchaseEventsEmitter(ICurrencyService currencyService, ISaveService saveService, IAnalyticsProvider analytics,
    IManagerService managers, ICurrencyStatistics statistics, IPurchaseSessions sessions, IJewelsService jewels) : IPurchaseEventsListener
{
    // The purchase service tells this listener of its purchases, and this listener asks it for the packs' amounts:
    // the service is looked up when a purchase arrives, after both exist.
    [Inject] private DiContainer _container = null!;

    public const string INAPPS_CATEGORY_NAME = "InApps";
    public const string INGAMES_CATEGORY_NAME = "InGames";
    public const string BYDAY_CATEGORY_NAME = "ByDay";
    public const string BYCITY_CATEGORY_NAME = "ByCity";
    public const string DAY_CATEGORY_NAME_TEMPLATE = "Day_{0}";
    public const string CITY_CATEGORY_NAME_TEMPLATE = "City_{0}";
    public const string GEMS_SPENT_EYES = "gems_spent_eyes";
    public const string MINE_PICKS_PURCHASED = "mine_picks_purchased";
    public const string MONSTER_EYES_PURCHASED = "monster_eyes_purchased";
    private const string EyesPack = "VURO_EYES_PACK";
    private const string ShopItemType = "shop";

    // Absent while no city is loaded (and in worlds without cities): the purchase is then grouped by day only.
    [Inject(Optional = true)] private ICitySystem? _cities = null;

    public void OnSpendGemsSuccess(int amount, string itemType) => saveService.Save();

    public void OnInGamePurchased(DuskwoldInGameStaticModel inGame, IReadOnlyList<KeyValuePair<string, double>> resourcesToGive)
    {
        SendDesignEvents(inGame.id, INGAMES_CATEGORY_NAME);
        if (inGame.id.Contains(EyesPack, StringComparison.Ordinal)) statistics.AddInt(GEMS_SPENT_EYES, inGame.amount, eStatisticType.City);
        Grant(resourcesToGive, inGame.id);
        saveService.Save();
    }

    public void OnInAppPurchased(DuskwoldInAppStaticModel inApp, GachaPrizesModel[] prizes, Action? callback)
    {
        foreach (var manager in inApp.managers ?? [])
        {
            managers.HireManager(manager);
        }
        SendDesignEvents(inApp.id, INAPPS_CATEGORY_NAME);
        var rewards = new List<KeyValuePair<string, double>>();
        foreach (var (resource, _) in inApp.ResourceRewards)
        {
            // the product names the jewels by their aliases ("jewel", "jewel_a", "jewel_b"): the player's own three
            var currency = jewels.TransformJewel(resource);
            if (resource == Duskwold.Modules.Currencies.Domain.CurrencyConstants.CURRENCY_STORAGE_BOX || rewards.Exists(reward => reward.Key == currency))
            {
                continue;
            }
            rewards.Add(new KeyValuePair<string, double>(currency, _container.Resolve<IPurchaseService>().GetInAppBaseResourceAmount(inApp.id, resource)));
        }
        Grant(rewards, inApp.id);
        // A purchase may use up an offer's allowance: the offers end at once, before the caller looks at them again.
        if (_container.TryResolve<ICyclicOffersService>(out var cyclicOffers))
        {
            cyclicOffers.Refresh();
        }
        callback?.Invoke();
    }

    /// <summary>One event grouped by the player's play day, and one by the loaded city's level when a city is loaded.</summary>
    private void SendDesignEvents(string purchaseId, string root)
    {
        analytics.SendEvent(new DesignEvent(purchaseId, null, [root, BYDAY_CATEGORY_NAME, Numbered(DAY_CATEGORY_NAME_TEMPLATE, sessions.GetDaysSinceFirstSession())]));
        if (_cities?.CurrentLoadedCity is { } city)
        {
            analytics.SendEvent(new DesignEvent(purchaseId, null, [root, BYCITY_CATEGORY_NAME, Numbered(CITY_CATEGORY_NAME_TEMPLATE, city.Model.level)]));
        }
    }

    private static string Numbered(string template, int number) =>
        string.Format(CultureInfo.InvariantCulture, template, number.ToString("000", CultureInfo.InvariantCulture));

    /// <summary>Credits the device-held rewards and counts the mine picks and monster eyes bought.</summary>
    private void Grant(IEnumerable<KeyValuePair<string, double>> rewards, string itemId)
    {
        foreach (var (currency, amount) in rewards)
        {
            var purchased = currency switch
            {
                "pickaxe" => MINE_PICKS_PURCHASED,
                "monster_eye" => MONSTER_EYES_PURCHASED,
                _ => null,
            };
            if (purchased != null) statistics.AddInt(purchased, (int)amount, eStatisticType.City);
            // Premium rewards come with the server's reply (the user record it poured in); only device-held ones are added.
            if (!currencyService.IsPremiumCurrency(currency))
            {
                currencyService.Add(currency, amount, true, ShopItemType, itemId);
            }
        }
    }
}
