using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.Chests.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Server.Model;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Purchases.Services;

/// <summary>
/// Grants and shows what a purchase bought. Everything is credited in the frame the purchase is confirmed, before
/// anything is shown: resources fly from the middle of the screen to their counters (credited as the flight starts),
/// and what a store product holds besides them (the witch's cards, the prizes of its roll) is credited as its screen
/// opens, so a closed game or a travel during a reward screen loses nothing.
/// </summary>
public sealed class PurchaseEventsEmitter(ISaveService saveService, IAnalyticsProvider analytics, IManagerService managers,
    ICurrencyStatistics statistics, IPurchaseSessions sessions, IJewelsService jewels) : IPurchaseEventsListener
{
    // The purchase service tells this listener of its purchases, and this listener asks it for the packs' amounts:
    // the service is looked up when a purchase arrives, after both exist.
    [Inject] private DiContainer _container = null!;
    [Inject] private ICurrencyRewardGrants _rewards = null!;
    [Inject] private IRewardScreens _screens = null!;
    [Inject] private IChestRewardsService _chestRewards = null!;
    [Inject] private IChestsSystem _chests = null!;

    public const string INAPPS_CATEGORY_NAME = "InApps";
    public const string INGAMES_CATEGORY_NAME = "InGames";
    public const string BYDAY_CATEGORY_NAME = "ByDay";
    public const string BYCITY_CATEGORY_NAME = "ByCity";
    public const string DAY_CATEGORY_NAME_TEMPLATE = "Day_{0}";
    public const string CITY_CATEGORY_NAME_TEMPLATE = "City_{0}";
    public const string GEMS_SPENT_EYES = "gems_spent_eyes";
    public const string MINE_PICKS_PURCHASED = "mine_picks_purchased";
    public const string MONSTER_EYES_PURCHASED = "monster_eyes_purchased";

    /// <summary>The chest whose ceremony shows the prizes of a product whose roll no chest spins.</summary>
    public const string FallbackChestId = "common";

    private const string EyesPack = "VURO_EYES_PACK";
    private const string ShopItemType = "shop";

    // Absent while no city is loaded (and in worlds without cities): the purchase is then grouped by day only.
    [Inject(Optional = true)] private ICitySystem? _cities = null;

    // The running event's tallies; absent in worlds without the weekly events.
    [Inject(Optional = true)] private IRotatingEventsProgressGoalsService? _eventRecord = null;

    public void OnSpendGemsSuccess(int amount, string itemType)
    {
        CountPremiumSpent(itemType, amount);
        saveService.Save();
    }

    public void OnInGamePurchased(DuskwoldInGameStaticModel inGame, IReadOnlyList<KeyValuePair<string, double>> resourcesToGive)
    {
        SendDesignEvents(inGame.id, INGAMES_CATEGORY_NAME);
        if (inGame.id.Contains(EyesPack, StringComparison.Ordinal)) statistics.AddInt(GEMS_SPENT_EYES, inGame.amount, eStatisticType.City);
        CountPremiumSpent(inGame.id, inGame.amount);
        foreach (var (currency, amount) in resourcesToGive)
        {
            Fly(currency, amount, inGame.id);
            CountPurchasedGoods(currency, amount);
        }
        saveService.Save();
    }

    public void OnInAppPurchased(DuskwoldInAppStaticModel inApp, GachaPrizesModel[] prizes, Action? callback)
    {
        foreach (var manager in inApp.managers ?? [])
        {
            managers.HireManager(manager);
        }
        SendDesignEvents(inApp.id, INAPPS_CATEGORY_NAME);
        GiveInAppRewards(inApp, prizes, () =>
        {
            foreach (var listener in _container.ResolveAll<IInAppRewardsGivenListener>())
            {
                listener.OnInAppRewardsGiven();
            }
            callback?.Invoke();
        });
    }

    /// <summary>
    /// With prizes, the chest ceremony shows the product's cards of the witch, the prizes and its resources, and
    /// credits them as it opens; without, the resources fly and the witch's cards, if any, show on the rewards menu.
    /// <paramref name="completed"/> runs once the screen that shows them has closed, or at once when none is needed.
    /// </summary>
    private void GiveInAppRewards(DuskwoldInAppStaticModel inApp, GachaPrizesModel[]? prizes, Action completed)
    {
        var (arcana, resources) = InAppRewards(inApp);
        foreach (var (currency, amount) in resources)
        {
            CountPurchasedGoods(currency, amount);
        }
        if (prizes is { Length: > 0 })
        {
            var rewards = new List<IChestReward>(arcana);
            rewards.AddRange(_chestRewards.CreateChestRewards(prizes));
            // the server added the product's gems with the purchase: shown, not claimed again
            rewards.AddRange(resources.Select(r => new ChestReward(eRewardType.Resources, r.Key, r.Value, _rewards.IsPremium(r.Key))));
            var chest = _chests.FindFirst(c => c.Model.StaticModel.SpinId == inApp.gacha)?.Model.StaticModel.Id ?? FallbackChestId;
            _screens.ShowChestOpening(chest, ShopItemType, inApp.id, rewards, completed);
            return;
        }
        foreach (var (currency, amount) in resources)
        {
            Fly(currency, amount, inApp.id);
        }
        if (arcana.Count == 0)
        {
            completed();
            return;
        }
        _screens.ShowRewards(arcana, ShopItemType, inApp.id, completed);
    }

    /// <summary>
    /// A product's slots as rewards: the witch's cards ("Arcane_02" is the card "x2"), one reward per card summed over
    /// its slots, and the resources with the player's own jewels for their aliases, each once at its daily-scaled
    /// amount; the storage box, the server's, is neither.
    /// </summary>
    private (List<IChestReward> Arcana, List<KeyValuePair<string, double>> Resources) InAppRewards(DuskwoldInAppStaticModel inApp)
    {
        var arcana = new List<IChestReward>();
        var resources = new List<KeyValuePair<string, double>>();
        foreach (var (resource, amount) in inApp.ResourceRewards)
        {
            if (resource == CurrencyConstants.CURRENCY_STORAGE_BOX)
            {
                continue;
            }
            if (WitchConstants.TryGetPackCardId(resource, out var card))
            {
                if (arcana.Find(reward => reward.RewardId == card) is ChestReward same)
                    same.Amount += amount;
                else
                    arcana.Add(new ChestReward(eRewardType.Arcane, card, amount, isServerReward: false));
                continue;
            }
            var currency = jewels.TransformJewel(resource);
            if (!resources.Exists(reward => reward.Key == currency))
            {
                resources.Add(new KeyValuePair<string, double>(currency, _container.Resolve<IPurchaseService>().GetInAppBaseResourceAmount(inApp.id, resource)));
            }
        }
        return (arcana, resources);
    }

    /// <summary>Credits a bought resource (gems came with the server's reply) and flies it from the middle of the screen.</summary>
    private void Fly(string currency, double amount, string purchaseId) =>
        _ = _rewards.GiveRewardSimulatePremium(new CurrencyRewardCreateInfo(currency, amount, null, purchaseId, ShopItemType, purchaseId), null);

    /// <summary>Gems spent during the running event, by what they bought.</summary>
    private void CountPremiumSpent(string key, int amount)
    {
        if (_eventRecord is { } record)
        {
            record.PremiumSpent[key] = record.PremiumSpent.GetValueOrDefault(key) + amount;
        }
    }

    private void CountPurchasedGoods(string currency, double amount)
    {
        var purchased = currency switch
        {
            CurrencyConstants.CURRENCY_PICKAXE => MINE_PICKS_PURCHASED,
            CurrencyConstants.CURRENCY_MONSTER_EYE => MONSTER_EYES_PURCHASED,
            _ => null,
        };
        if (purchased != null) statistics.AddInt(purchased, (int)amount, eStatisticType.City);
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
}
