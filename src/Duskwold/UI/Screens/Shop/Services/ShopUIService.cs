/*
 * Gives the shop's screens a single place to ask what is on offer and to start purchases and
 * claims. Questions about offers go to the shop module, purchases to the purchase service and
 * unlocks to the features service. Spins and the free chest run behind the waiting popup. For the
 * free chest, ClaimCarouselDailyChest shows the popup, claims and hides the popup again, after
 * which OpenFreeChest shows the prizes or the error popup appears. One cancellation token, taken
 * at the start of the claim, is tested along that path.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Platform.Analytics;
using GameCancellationTokenSource = Duskwold.Framework.Kernel.Restart.GameCancellationTokenSource;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.RotatingEvents.UseCases;
using Duskwold.Modules.Shop.Domain;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.Server.Model;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Shop.Services;

/// <summary>
/// The shop's actions and questions as the shop screens (and the main screen's offers) ask them. What the shop may
/// offer is the shop module's (<see cref="IShopOffers"/>); this service adds what the screens show around it: the
/// waiting popup, the connection error, the chest opening, the offers' "new" marks and the features' unlocks.
/// </summary>
public sealed class ShopUIService : IShopUIService
{
    /// <summary>
    /// The badge ids share their constants with TaskRegisterOffersAsNew, which registers the marks;
    /// if the two differed, ForgetOffers would leave those marks standing.
    /// </summary>
    public const string HasOffersBadge = ShopConstants.HAS_OFFERS_ID;
    public const string HasArcanesOfferBadge = ShopConstants.HAS_ARCANES_OFFER_ID;
    public const string ShopSource = "shop";
    public const string FreeChestItem = "FreeChest";
    public const string ShopCategory = "Shop";
    public const string ClaimedEvent = "CLAIMED";
    /// <summary>
    /// The pause between asking for the chest opening and calling the caller's onSuccess.
    /// </summary>
    public const int FreeChestSuccessDelayMs = 200;

    [Inject] private IShopOffers _offers = null!;
    [Inject] private IShopFreeChest _freeChest = null!;
    [Inject] private IPurchaseService _purchases = null!;
    [Inject] private IGameplayFeaturesUIService _features = null!;
    [Inject] private INewsService _news = null!;
    [Inject] private Log _log = null!;
    [Inject] private IChestRewardsService _chestRewards = null!;
    [Inject] private IPurchasePopups _popups = null!;
    [Inject] private IRewardScreens _rewardScreens = null!;
    [Inject] private IAnalyticsService _analytics = null!;
    [Inject] private EngineDelay _delay = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject] private IWitchCardOffersUIService _witchCardOffers = null!;
    [Inject(Optional = true)] private RotatingEventsUseCases? _rotatingEvents = null;

    public void ShowConnectionError(int code) => _popups.ShowConnectionError(code);

    public void PurchaseInApp(string inAppId, string context, Action? onSuccess, Action<int>? onError, Action? onCancel) =>
        _purchases.PurchaseInApp(new InAppData(inAppId, context), onSuccess, onError, onCancel);

    /// <summary>
    /// Takes no error or cancel callback, so a caller hears only of success.
    /// </summary>
    public void PurchaseInGame(string inGameId, string context, Action<GachaPrizesModel[]>? onSuccess) =>
        _purchases.PurchaseInGame(inGameId, context, onSuccess);

    public bool IsInAppAvailable(string inAppId) => _offers.IsInAppAvailable(inAppId);

    public bool HasAllInAppContent(string inAppId) => _offers.HasAllInAppContent(inAppId);

    public bool IsManagerActive(string inAppId) => _features.IsManagerUnlocked(inAppId);

    /// <summary>
    /// Clears both marks, the offers' and the arcana cards'; ForgetNewArcanaCards clears the second
    /// alone.
    /// </summary>
    public void ForgetOffers()
    {
        _news.Forget(HasOffersBadge);
        ForgetNewArcanaCards();
    }

    public void ForgetNewArcanaCards() => _news.Forget(HasArcanesOfferBadge);

    public bool IsOfferActive(string inAppId) => _offers.IsOfferActive(inAppId);

    public bool IsAnyOfferActive() => _offers.IsAnyOfferActive();

    /// <summary>
    /// The unlock is tested first, so the cards are not asked for while the section is locked. One
    /// unpurchased card is enough, and an empty list gives false.
    /// </summary>
    public bool IsAnyArcaneOfferActive() =>
        _features.IsShopSectionArcanaUnlocked && _witchCardOffers.GetCardOfferUIModels().Any(offer => !offer.IsPurchased);

    public bool IsActiveCyclicOffer(string inAppId) => _offers.IsActiveCyclicOffer(inAppId);

    public bool TryGetFullscreenPriorityTickCyclicOffer(out string? inAppId) => _offers.TryGetFullscreenOffer(out inAppId);

    public void SetFullscreenOfferAsSeenThisSession(string inAppId) => _offers.SetFullscreenOfferSeenThisSession(inAppId);

    public List<string> GetMainMenuInAppIds(bool forFullscreen) => _offers.GetMainMenuInAppIds(forFullscreen);

    /// <summary>
    /// UnderWaiting supplies the done and fail callbacks that LaunchSpin receives, and the prizes
    /// come back through the last lambda, where a null onSuccess is tolerated.
    /// </summary>
    public void ClaimSpin(string spinId, Action<GachaPrizesModel[]>? onSuccess) => _popups.UnderWaiting<GachaPrizesModel[]>(
        (done, fail) => _chestRewards.LaunchSpin(spinId, done, fail), prizes => onSuccess?.Invoke(prizes));

    public void PurchaseRotatingEventGacha(int index, Action<IReadOnlyList<IChestReward>> onSuccess)
    {
        // The injection is optional, so this can be null; the attempt is then logged and onSuccess
        // is not called.
        if (_rotatingEvents == null)
        {
            _log.Error("#SHOP# no weekly event here to sell its chest " + index);
            return;
        }
        _rotatingEvents.PurchaseInGameSpin(index, onSuccess);
    }

    public bool IsFreeTimedChestAvailable() => _freeChest.IsAvailable;

    /// <summary>
    /// The free chest's claim behind the waiting popup. Once the server has granted it the prizes are the player's
    /// even when the game is being torn down meanwhile; only the screens (the opening, the caller's refresh) are
    /// skipped then.
    /// </summary>
    public void ClaimCarouselDailyChest(Action? onSuccess)
    {
        // Without a chest to claim nothing happens: no popup, no error and no onSuccess.
        if (!_freeChest.TryGetChest(out var chest))
        {
            return;
        }

        // Taken once, so that each callback below tests the same token however late it runs.
        var token = _cancellation.Token;
        _popups.ShowWaiting(() =>
        {
            // Cancelled before the request, so no claim is made at all; a cancellation after Claim
            // skips only the screens.
            if (token.IsCancellationRequested)
            {
                return;
            }
            // On both outcomes the popup is hidden first, and the opening or the error starts from
            // the callback of HideWaiting. The task is discarded because that callback does not
            // await it.
            _freeChest.Claim(chest, rewards => _popups.HideWaiting(() => _ = OpenFreeChest(chest.ChestId, rewards, onSuccess, token)),
                code => _popups.HideWaiting(() =>
                {
                    if (!token.IsCancellationRequested)
                    {
                        _popups.ShowConnectionError(code);
                    }
                }));
        });
    }

    private async Task OpenFreeChest(string chestId, IReadOnlyList<IChestReward> rewards, Action? onSuccess, CancellationToken token)
    {
        // Tested again because the cancellation may have come while the claim ran or the popup
        // closed.
        if (token.IsCancellationRequested)
        {
            return;
        }
        _rewardScreens.ShowChestOpening(chestId, ShopSource, FreeChestItem, rewards, null);
        _analytics.SendDesignEvent(ClaimedEvent, [ShopCategory, FreeChestItem]);
        // The opening has already been asked for when this wait starts. onSuccess runs only when
        // the wait returns true, so a false result skips the caller's refresh.
        if (await _delay.Milliseconds(FreeChestSuccessDelayMs, token))
        {
            onSuccess?.Invoke();
        }
    }
}
