/*
 * Turns ids into the models that the shop's screens and cards draw from. Store products and
 * in-game packs are looked up in the static model's tables, and a found row goes into a new model
 * along with the services it needs; an unknown id is logged and answered with null. Mini models
 * are built on top of GetInAppModel and so share its lookup. Resource amounts are passed on from
 * the purchase service, while production figures are read from the resource generators.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Modules.FreeTimedChest.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.Modules.Shop.Domain;
using Duskwold.Platform.Store;
using Duskwold.Server.Model;
using Duskwold.UI.Screens.Chests.Services;
using Duskwold.UI.Shell.Ports;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Shop.Services;

/// <summary>Makes the shop's UI models, a new one per call; it keeps nothing itself.</summary>
public sealed class ShopUIModelsService : IShopUIModelsService
{
    [Inject] private DuskwoldGameStaticModel _staticModel = null!;
    [Inject] private IShopUIService _shop = null!;
    [Inject] private IShopOffers _offers = null!;
    [Inject] private INativeInAppSystem _store = null!;
    [Inject] private IPurchaseService _purchases = null!;
    [Inject] private ICyclicOffersService _cyclicOffers = null!;
    [Inject] private IFreeTimedChestSystem _freeChest = null!;
    [Inject] private IChestsUIService _chests = null!;
    [Inject] private IJewelsService _jewels = null!;
    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private IManagersBonusService _managersBonus = null!;
    [Inject] private IShopTypeABTestService _shopType = null!;
    [Inject] private IResourceGeneratorsSystem _generators = null!;
    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private Log _log = null!;
    [Inject] private INoAdsTypeAbTestService? _noAdsTest = null;
    [Inject] private Texts? _texts = null;

    public bool IsNewShop => _shopType.IsNew();

    /// <summary>
    /// Only a test that answers false makes this false: a missing test gives null, and null !=
    /// false is true, so without the test the legacy form applies.
    /// </summary>
    public bool IsLegacyNoAds => _noAdsTest?.IsLegacy() != false;

    /// <summary>The card of a store product, with the first group that holds an offer of that id when it is a cyclic offer.</summary>
    public IInAppUIMiniModel GetInAppMiniModel(string inAppId) =>
        new InAppUIMiniModel(inAppId, GetInAppModel(inAppId)?.Title ?? inAppId,
            _cyclicOffers.Groups.FirstOrDefault(group => group.OffersInGroup.Any(offer => offer.Id == inAppId)), _noAdsTest, _texts);

    public void RefreshCyclicOffers() => _cyclicOffers.Refresh();

    /// <summary>
    /// Callers must handle null. GetInAppMiniModel calls this just for the title, so an unknown id
    /// logs the warning there too, and its card then shows the id as the title.
    /// </summary>
    public IInAppUIModel? GetInAppModel(string inAppId)
    {
        if (_staticModel.inApps.TryGetValue(inAppId, out var row))
        {
            return new InAppUIModel(row, _shop, _store, _purchases, _cyclicOffers, _jewels, _globals, _managersBonus, _shopType, _generators, _texts, _log);
        }
        return MissingInApp<IInAppUIModel>(inAppId);
    }

    /// <summary>
    /// The kind of product is not checked here: any id in inApps gets a storage box model, and what
    /// that model owns or allows follows from the currency in the row's first slot.
    /// </summary>
    public IStorageBoxShopUIModel? GetStorageBoxModel(string inAppId) =>
        _staticModel.inApps.TryGetValue(inAppId, out var row) ? new StorageBoxShopUIModel(row, _currencies, _log) : MissingInApp<IStorageBoxShopUIModel>(inAppId);

    /// <summary>
    /// Serves both inApp lookups. The class constraint lets null stand for a missing row, and T
    /// gives each caller its own model type.
    /// </summary>
    private T? MissingInApp<T>(string inAppId) where T : class
    {
        _log.Warning("#SHOP# could not find inApp with id = " + inAppId);
        return null;
    }

    public IInGameUIModel? GetInGameModel(string inGameId)
    {
        if (_staticModel.inGames.TryGetValue(inGameId, out var row))
        {
            return new InGameUIModel(row, _purchases, _texts);
        }
        _log.Warning("#SHOP# could not find inGame with id = " + inGameId);
        return null;
    }

    /// <summary>
    /// The id may be null, so test the result before using it.
    /// </summary>
    public bool TryGetFirstPurchasableDungeonHeroSlotInGame(out string? inGameId) => _offers.TryGetFirstPurchasableDungeonHeroSlot(out inGameId);

    public ICarouselDailyChestUIModel GetCarouselDailyChestUIModel() => new CarouselDailyChestUIModel(_freeChest, _chests, _texts);

    public double GetInGameBaseResourceAmount(string inGameId, string resourceId) => _purchases.GetInGameBaseResourceAmount(inGameId, resourceId);

    public double GetInAppBaseResourceAmount(string inAppId, string resourceId) => _purchases.GetInAppBaseResourceAmount(inAppId, resourceId);

    public double GetInGameFirstPurchaseExtraResourceAmount(string inGameId, string resourceId) =>
        _purchases.GetInGameFirstPurchaseExtraResourceAmount(inGameId, resourceId);

    /// <summary>What a generator makes in an hour at its present speed, whole units; 0 for a generator without a batch time.</summary>
    public int GetProducedResourcePerHour(string resourceId) =>
        _generators.GetResourceGenerator(resourceId) is { TotalTimeUnscaled: > 0f } generator ? (int)(generator.ProducedAmount / generator.TotalTimeUnscaled * 3600f) : 0;

    /// <summary>
    /// A resource without a generator counts as 0, so a caller cannot tell it from a generator
    /// whose maximum is 0.
    /// </summary>
    public int GetResourceMaxAmount(string resourceId) => _generators.GetResourceGenerator(resourceId)?.MaxAmount ?? 0;
}
