using Duskwold.Engine.Injection;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Model;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Purchases.Services;

/// <summary>
/// Grants what a purchase bought. The amounts reach the currencies in the frame the purchase is confirmed, before
/// anything is shown, so a closed game or a travel during a reward animation loses nothing.
/// </summary>
public sealed class PurchaseEventsEmitter(ICurrencyService currencyService, ISaveService saveService, IAnalyticsProvider analytics,
    IManagerService managers) : IPurchaseEventsListener
{
    // The purchase service tells this listener of its purchases, and this listener asks it for the packs' amounts:
    // the service is looked up when a purchase arrives, after both exist.
    [Inject] private DiContainer _container = null!;

    public const string INAPPS_CATEGORY_NAME = "InApps";
    public const string INGAMES_CATEGORY_NAME = "InGames";
    private const string ShopItemType = "shop";

    public void OnSpendGemsSuccess(int amount, string itemType) => saveService.Save();

    public void OnInGamePurchased(DuskwoldInGameStaticModel inGame, IReadOnlyList<KeyValuePair<string, double>> resourcesToGive)
    {
        analytics.SendEvent(new DesignEvent(inGame.id, null, [INGAMES_CATEGORY_NAME]));
        Grant(resourcesToGive, inGame.id);
        saveService.Save();
    }

    public void OnInAppPurchased(DuskwoldInAppStaticModel inApp, GachaPrizesModel[] prizes, Action? callback)
    {
        foreach (var manager in inApp.managers ?? [])
        {
            managers.HireManager(manager);
        }
        analytics.SendEvent(new DesignEvent(inApp.id, null, [INAPPS_CATEGORY_NAME]));
        var rewards = new List<KeyValuePair<string, double>>();
        foreach (var (resource, _) in inApp.ResourceRewards)
        {
            if (resource == Framework.Shared.CurrencyConstants.CURRENCY_STORAGE_BOX || rewards.Exists(reward => reward.Key == resource))
            {
                continue;
            }
            rewards.Add(new KeyValuePair<string, double>(resource, _container.Resolve<IPurchaseService>().GetInAppBaseResourceAmount(inApp.id, resource)));
        }
        Grant(rewards, inApp.id);
        callback?.Invoke();
    }

    private void Grant(IEnumerable<KeyValuePair<string, double>> rewards, string itemId)
    {
        foreach (var (currency, amount) in rewards)
        {
            // Premium rewards come with the server's reply (the user record it poured in); only device-held ones are added.
            if (!currencyService.IsPremiumCurrency(currency))
            {
                currencyService.Add(currency, amount, true, ShopItemType, itemId);
            }
        }
    }
}
