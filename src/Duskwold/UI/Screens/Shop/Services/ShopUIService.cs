using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using GameCancellationTokenSource = Duskwold.Framework.Kernel.GameCancellationTokenSource;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.Chests.Domain;
using Duskwold.Modules.FreeTimedChest.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.RotatingEvents.UseCases;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.Server.Model;
using Duskwold.UI.Main.OffersCarousel;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Shop.Services;

/// <summary>
/// Every shop action and every question about what the shop may offer, between the shop screens (and the main
/// screen's offers) and the purchases, managers and unlocks. Packs of managers are offered only while the player
/// still lacks a number of their managers; the table keys are the in-app ids as the content names them, compared
/// without case.
/// </summary>
public sealed class ShopUIService : IShopUIService
{
    public const string NoAdsManagerId = "NO_ADS";
    public const string NoAdsAvailabilityId = "no_ads";
    public const string HasOffersBadge = ShopConstants.HAS_OFFERS_ID;
    public const string HasArcanesOfferBadge = ShopConstants.HAS_ARCANES_OFFER_ID;
    public const string ShopSource = "shop";
    public const string FreeChestItem = "FreeChest";
    public const string ShopCategory = "Shop";
    public const string ClaimedEvent = "CLAIMED";
    public const int FreeChestSuccessDelayMs = 200;

    /// <summary>The offer packs the shop's offers section sells, in its order.</summary>
    public static readonly IReadOnlyList<string> ShopOfferIds =
    [
        "VURO_WELCOME_PACK", "VURO_ADVANCED_PACK", "VURO_PRO_PACK", "VURO_MASTER_PACK", "VURO_FIRST_PACK", "VURO_DESTINY_PACK",
        "VURO_VISIONARIES_PACK", "VURO_NO_ADS_PACK", "VURO_NO_ADS_PACK_V2", "VURO_WITCH_DECK_PACK",
    ];

    // The service lives as long as the game scene, so a new scene (a new session) starts with the flag down.
    private bool _noAdsFullscreenShownThisSession;

    /// <summary>In-app id → how many of the pack's managers the player must still lack for it to be offered.</summary>
    public static readonly IReadOnlyDictionary<string, int> PACK_MANAGERS_TO_SHOW = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase)
    {
        ["VURO_WELCOME_PACK"] = 0, ["VURO_ADVANCED_PACK"] = 1, ["VURO_PRO_PACK"] = 1, ["VURO_MASTER_PACK"] = 2,
    };

    [Inject] private IPurchaseService _purchases = null!;
    [Inject] private DuskwoldGameStaticModel _staticModel = null!;
    [Inject] private IManagerService _managers = null!;
    [Inject] private IGameplayFeaturesUIService _features = null!;
    [Inject] private INewsService _news = null!;
    [Inject] private Log _log = null!;
    [Inject] private ICyclicOffersService _cyclicOffers = null!;
    [Inject] private ICyclicOffersUIService _cyclicOffersUI = null!;
    [Inject] private IFreeTimedChestSystem _freeChest = null!;
    [Inject] private IChestsSystem _chestsSystem = null!;
    [Inject] private IChestRewardsService _chestRewards = null!;
    [Inject] private IPurchasePopups _popups = null!;
    [Inject] private IRewardScreens _rewardScreens = null!;
    [Inject] private IAnalyticsService _analytics = null!;
    [Inject] private EngineDelay _delay = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject] private IWitchCardOffersUIService _witchCardOffers = null!;
    [Inject(Optional = true)] private IUIVideosService? _videos = null;
    [Inject(Optional = true)] private RotatingEventsUseCases? _rotatingEvents = null;
    [Inject(Optional = true)] private INoAdsTypeAbTestService? _noAdsTest = null;

    public void PurchaseInApp(string inAppId, string context, Action? onSuccess, Action<int>? onError, Action? onCancel) =>
        _purchases.PurchaseInApp(new InAppData(inAppId, context), onSuccess, onError, onCancel);

    public void PurchaseInGame(string inGameId, string context, Action<GachaPrizesModel[]>? onSuccess) =>
        _purchases.PurchaseInGame(inGameId, context, onSuccess);

    public bool IsInAppAvailable(string inAppId)
    {
        if (PACK_MANAGERS_TO_SHOW.TryGetValue(inAppId, out var missingNeeded))
        {
            var managers = Row(inAppId)?.managers ?? [];
            return managers.Count == 0 || managers.Count - managers.Count(_managers.HasManager) >= missingNeeded;
        }
        return inAppId != NoAdsAvailabilityId || HasNoAdsVisible;
    }

    public bool HasAllInAppContent(string inAppId) => Row(inAppId)?.managers is not { Count: > 0 } managers || managers.All(_managers.HasManager);

    public bool IsManagerActive(string inAppId) => _features.IsManagerUnlocked(inAppId);

    public void ForgetOffers()
    {
        _news.Forget(HasOffersBadge);
        ForgetNewArcanaCards();
    }

    public void ForgetNewArcanaCards() => _news.Forget(HasArcanesOfferBadge);

    /// <summary>
    /// A cyclic offer is active while its group runs it; any other pack while its shop pack is unlocked and the player
    /// may still buy it (a pack bought to its limit is no longer on offer).
    /// </summary>
    public bool IsOfferActive(string inAppId)
    {
        if (!_features.IsShopOfferUnlocked(inAppId))
        {
            return false;
        }

        return _cyclicOffers.IsCyclicOffer(inAppId) ? IsRunningCyclicOffer(inAppId) : _purchases.GetTimesPurchased(inAppId) < 1;
    }

    public bool IsAnyOfferActive() => ShopOfferIds.Any(IsOfferActive);

    public bool IsAnyArcaneOfferActive() =>
        _features.IsShopSectionArcanaUnlocked && _witchCardOffers.GetCardOfferUIModels().Any(offer => !offer.IsPurchased);

    public bool IsActiveCyclicOffer(string inAppId)
    {
        _cyclicOffers.Refresh();
        return _cyclicOffers.IsCyclicOffer(inAppId) && IsRunningCyclicOffer(inAppId);
    }

    public bool IsCyclicOffer(string inAppId) => _cyclicOffers.IsCyclicOffer(inAppId);

    public bool TryGetFullscreenPriorityTickCyclicOffer(out string? inAppId)
    {
        ICyclicOfferStaticModel? candidate = null;
        var groups = _cyclicOffers.Groups;
        for (var i = 0; i < groups.Count; i++)
        {
            var group = groups[i];
            if (group.ActiveOffer.StaticModel is not { } offer)
            {
                continue;
            }

            if (group.ActiveOffer.UnlockedThisSession && !group.Session.HasShownAnyOffer && (candidate == null || offer.FullscreenPriority > candidate.FullscreenPriority))
            {
                candidate = offer;
            }
        }

        if (!NoAdsPackOnOffer && !_noAdsFullscreenShownThisSession && _noAdsTest?.IsRoyal() == true && HasNoAdsVisible)
        {
            inAppId = IShopUIService.NoAdsInAppId;
            return true;
        }

        inAppId = candidate?.InAppId;
        return candidate != null;
    }

    public void SetFullscreenOfferAsSeenThisSession(string inAppId)
    {
        if (inAppId == IShopUIService.NoAdsInAppId)
        {
            _noAdsFullscreenShownThisSession = true;
        }
        else if (_cyclicOffers.IsCyclicOffer(inAppId) && GroupOf(inAppId) is { } group)
        {
            group.SetAsSeenThisSession();
        }
    }

    public List<string> GetMainMenuInAppIds(bool forFullscreen)
    {
        var offers = _cyclicOffers.Groups
            .Select(group => group.ActiveOffer.StaticModel)
            .OfType<ICyclicOfferStaticModel>()
            .Where(offer => _staticModel.inApps.ContainsKey(offer.InAppId))
            .ToList();
        var ids = new List<string>();
        if (!NoAdsPackOnOffer && HasNoAdsVisible && (!forFullscreen || _noAdsTest?.IsRoyal() == true))
        {
            ids.Add(IShopUIService.NoAdsInAppId);
        }
        ids.AddRange(offers.OrderByDescending(offer => offer.FullscreenPriority).Select(offer => offer.InAppId));
        return ids;
    }

    public void ClaimSpin(string spinId, Action<GachaPrizesModel[]>? onSuccess) => _popups.ShowWaiting(() =>
        _chestRewards.LaunchSpin(spinId, prizes => _popups.HideWaiting(() => onSuccess?.Invoke(prizes)),
            code => _popups.HideWaiting(() => _popups.ShowConnectionError(code))));

    public void PurchaseRotatingEventGacha(int index, Action<IReadOnlyList<IChestReward>> onSuccess)
    {
        if (_rotatingEvents == null)
        {
            _log.Error("#SHOP# no weekly event here to sell its chest " + index);
            return;
        }
        _rotatingEvents.PurchaseInGameSpin(index, onSuccess);
    }

    public bool IsFreeTimedChestAvailable() => _freeChest.IsChestAvailable;

    /// <summary>
    /// The free chest's spin behind the waiting popup. Once the server has granted it the wait restarts at once, even
    /// when the game is being torn down meanwhile: the prizes are already the player's, and a chest whose wait did not
    /// restart could be taken again. Only the screens (the opening, the caller's refresh) are skipped then.
    /// </summary>
    public void ClaimCarouselDailyChest(Action? onSuccess)
    {
        var chestId = _freeChest.ChestId;
        if (chestId == null || _chestsSystem.GetStaticModel(chestId) is not { } chest)
        {
            _log.Error("#SHOP# the free chest has no chest to give: " + (chestId ?? "no chest id"));
            return;
        }

        var token = _cancellation.Token;
        var spinId = chest.SpinId;
        _popups.ShowWaiting(() =>
        {
            if (token.IsCancellationRequested)
            {
                return;
            }
            _chestRewards.LaunchSpin(spinId, prizes =>
            {
                _freeChest.ResetCooldown();
                var rewards = _chestRewards.CreateChestRewards(prizes);
                _popups.HideWaiting(() => _ = OpenFreeChest(chestId, rewards, onSuccess, token));
            }, code => _popups.HideWaiting(() =>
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
        if (token.IsCancellationRequested)
        {
            return;
        }
        _rewardScreens.ShowChestOpening(chestId, ShopSource, FreeChestItem, rewards, null);
        _analytics.SendDesignEvent(ClaimedEvent, [ShopCategory, FreeChestItem]);
        if (await _delay.Milliseconds(FreeChestSuccessDelayMs, token))
        {
            onSuccess?.Invoke();
        }
    }

    private bool IsRunningCyclicOffer(string inAppId) => GroupOf(inAppId)?.ActiveOffer.StaticModel?.InAppId == inAppId;

    /// <summary>The group of the offer row named by the in-app id (the rows' ids equal their in-app ids).</summary>
    private ICyclicOffersGroupController? GroupOf(string inAppId) =>
        _cyclicOffers.FindStaticModel(inAppId) is { } row ? _cyclicOffers.FindOffersGroup(row.GroupId) : null;

    /// <summary>A running cyclic offer already sells the no-ads manager, so the no-ads offer is not proposed beside it.</summary>
    private bool NoAdsPackOnOffer => _cyclicOffersUI.HasAnyActiveOfferManager(NoAdsManagerId);

    private bool HasNoAdsVisible => _videos?.HasNoAdsVisible ?? false;

    private DuskwoldInAppStaticModel? Row(string inAppId)
    {
        if (_staticModel.inApps.TryGetValue(inAppId, out var row))
        {
            return row;
        }
        _log.Warning("#SHOP# could not find inApp with id = " + inAppId);
        return null;
    }
}
