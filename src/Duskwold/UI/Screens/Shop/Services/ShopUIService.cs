using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.Purchases.Domain;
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
    public const string HasOffersBadge = "HAS_OFFERS";
    public const string HasArcanesOfferBadge = "HAS_ARCANES_OFFER";

    /// <summary>In-app id → how many of the pack's managers the player must still lack for it to be offered.</summary>
    public static readonly IReadOnlyDictionary<string, int> PackManagersToShow = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase)
    {
        ["VURO_WELCOME_PACK"] = 0, ["VURO_ADVANCED_PACK"] = 1, ["VURO_PRO_PACK"] = 1, ["VURO_MASTER_PACK"] = 2,
    };

    [Inject] private IPurchaseService _purchases = null!;
    [Inject] private DuskwoldGameStaticModel _staticModel = null!;
    [Inject] private IManagerService _managers = null!;
    [Inject] private IGameplayFeaturesUIService _features = null!;
    [Inject] private INewsService _news = null!;
    [Inject] private Log _log = null!;
    [Inject(Optional = true)] private IUIVideosService? _videos = null;
    [Inject(Optional = true)] private INoAdsTypeAbTestService? _noAdsTest = null;

    public void PurchaseInApp(string inAppId, string context, Action? onSuccess, Action<int>? onError, Action? onCancel) =>
        _purchases.PurchaseInApp(new InAppData(inAppId, context), onSuccess, onError, onCancel);

    public void PurchaseInGame(string inGameId, string context, Action<GachaPrizesModel[]>? onSuccess) =>
        _purchases.PurchaseInGame(inGameId, context, onSuccess);

    public bool IsInAppAvailable(string inAppId)
    {
        if (PackManagersToShow.TryGetValue(inAppId, out var missingNeeded))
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
        _news.Forget(HasArcanesOfferBadge);
    }

    public List<string> GetMainMenuInAppIds(bool forFullscreen)
    {
        var ids = new List<string>();
        if (HasNoAdsVisible && (!forFullscreen || _noAdsTest?.IsRoyal() == true))
        {
            ids.Add(IShopUIService.NoAdsInAppId);
        }
        return ids;
    }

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
