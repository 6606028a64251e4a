/*
 * Serves as a base for test shops that feed the offers carousel, implementing both the shop's
 * action and model interfaces so that one object can stand in for either. A derived class supplies
 * the list of offer ids and the card for each id, and may override the refresh, which does nothing
 * by default. The remaining members throw NotSupportedException, so a test fails at the call if
 * the carousel starts to depend on more of the shop.
 */
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Server.Model;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Shell.Ports;
namespace Duskwold.TestSupport;

/// <summary>
/// The shop as the main screen's offers carousel reads it: which offers it lists and the card of each. The carousel
/// never buys nor asks the shop's other questions, so those fail loudly.
/// </summary>
public abstract class CarouselShop : IShopUIService, IShopUIModelsService
{
    /// <summary>
    /// Left abstract so that each test shop decides its own offers. The ids returned here are the
    /// ones GetInAppMiniModel should be able to answer.
    /// </summary>
    public abstract List<string> GetMainMenuInAppIds(bool forFullscreen);

    public abstract IInAppUIMiniModel GetInAppMiniModel(string inAppId);

    /// <summary>
    /// Does nothing instead of throwing, so a refresh request is harmless to a shop with a fixed
    /// list. Override it to count the calls or to change the offers.
    /// </summary>
    public virtual void RefreshCyclicOffers()
    {
    }

    /// <summary>
    /// Throws at once and invokes none of the callbacks, so a purchase can't pass for a failed or
    /// cancelled one.
    /// </summary>
    public void PurchaseInApp(string inAppId, string context, Action? onSuccess, Action<int>? onError, Action? onCancel) => throw NotTheCarousels();

    public void ShowConnectionError(int code) => throw NotTheCarousels();

    public void PurchaseInGame(string inGameId, string context, Action<GachaPrizesModel[]>? onSuccess) => throw NotTheCarousels();

    public bool IsInAppAvailable(string inAppId) => throw NotTheCarousels();

    public bool HasAllInAppContent(string inAppId) => throw NotTheCarousels();

    public bool IsManagerActive(string inAppId) => throw NotTheCarousels();

    public void ForgetOffers() => throw NotTheCarousels();

    public void ForgetNewArcanaCards() => throw NotTheCarousels();

    public bool IsOfferActive(string inAppId) => throw NotTheCarousels();

    public bool IsAnyOfferActive() => throw NotTheCarousels();

    public bool IsAnyArcaneOfferActive() => throw NotTheCarousels();

    public bool IsActiveCyclicOffer(string inAppId) => throw NotTheCarousels();

    /// <summary>
    /// The throw also spares assigning the out parameter, which C# demands only when a method
    /// returns normally.
    /// </summary>
    public bool TryGetFullscreenPriorityTickCyclicOffer(out string? inAppId) => throw NotTheCarousels();

    public void SetFullscreenOfferAsSeenThisSession(string inAppId) => throw NotTheCarousels();

    public void ClaimSpin(string spinId, Action<GachaPrizesModel[]>? onSuccess) => throw NotTheCarousels();

    public void PurchaseRotatingEventGacha(int index, Action<IReadOnlyList<IChestReward>> onSuccess) => throw NotTheCarousels();

    public bool IsFreeTimedChestAvailable() => throw NotTheCarousels();

    public void ClaimCarouselDailyChest(Action? onSuccess) => throw NotTheCarousels();

    public bool TryGetFirstPurchasableDungeonHeroSlotInGame(out string? inGameId) => throw NotTheCarousels();

    /// <summary>
    /// Merely reading the property throws, so code that checks this flag before listing offers
    /// would fail too.
    /// </summary>
    public bool IsNewShop => throw NotTheCarousels();

    public bool IsLegacyNoAds => throw NotTheCarousels();

    public ICarouselDailyChestUIModel GetCarouselDailyChestUIModel() => throw NotTheCarousels();

    public IInAppUIModel? GetInAppModel(string inAppId) => throw NotTheCarousels();

    public double GetInAppBaseResourceAmount(string inAppId, string resourceId) => throw NotTheCarousels();

    public IInGameUIModel? GetInGameModel(string inGameId) => throw NotTheCarousels();

    public double GetInGameBaseResourceAmount(string inGameId, string resourceId) => throw NotTheCarousels();

    public double GetInGameFirstPurchaseExtraResourceAmount(string inGameId, string resourceId) => throw NotTheCarousels();

    public IStorageBoxShopUIModel? GetStorageBoxModel(string inAppId) => throw NotTheCarousels();

    public int GetProducedResourcePerHour(string resourceId) => throw NotTheCarousels();

    public int GetResourceMaxAmount(string resourceId) => throw NotTheCarousels();

    /// <summary>
    /// Creates the exception and leaves the throwing to the caller. A throw expression fits a
    /// member of whatever return type, void included, so the one helper serves them all. When the
    /// carousel comes to need another member, give that member a real answer or make it abstract,
    /// and keep the rest throwing.
    /// </summary>
    private static NotSupportedException NotTheCarousels() => new("the offers carousel only lists and shows offers");
}
