/*
 * Answers which shop products may be shown by joining the content's in-app rows with the managers
 * the player owns, the purchase counts and the cyclic offer groups. For the full screen,
 * TryGetFullscreenOffer only proposes; the same offer comes back until
 * SetFullscreenOfferSeenThisSession is called for it, which raises the flag kept here for no-ads
 * and marks the group for a cyclic offer. IsActiveCyclicOffer refreshes the groups before reading
 * them, while the other methods read them as they stand.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.Shop.Domain;
using Duskwold.Modules.Videos.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Shop.Services;

/// <inheritdoc cref="IShopOffers"/>
public sealed class ShopOffers : IShopOffers
{
    // The service lives as long as the game scene, so a new scene (a new session) starts with the flag down.
    private bool _noAdsFullscreenShownThisSession;

    [Inject] private IPurchaseService _purchases = null!;
    [Inject] private DuskwoldGameStaticModel _staticModel = null!;
    [Inject] private IManagerService _managers = null!;
    [Inject] private ICyclicOffersService _cyclicOffers = null!;
    [Inject] private ICyclicOffersUnlocks _unlocks = null!;
    [Inject] private Log _log = null!;
    // A scene without the videos (a test's) has no no-ads offer to show, and no no-ads A/B test to ask.
    [Inject(Optional = true)] private IVideosSystem? _videos = null;
    [Inject(Optional = true)] private INoAdsTypeAbTestService? _noAdsTest = null;

    public bool IsInAppAvailable(string inAppId)
    {
        // The table ignores the id's case, while the no-ads comparison below it is exact.
        if (ShopCatalogue.PackManagersToShow.TryGetValue(inAppId, out var missingNeeded))
        {
            // An unknown product, or one without managers, ends up with an empty list and is
            // offered. Otherwise the managers still lacking are counted: a pack of 3 with 2 owned
            // lacks 1, which passes a threshold of 1 but not of 2.
            var managers = Row(inAppId)?.managers ?? [];
            return managers.Count == 0 || managers.Count - managers.Count(_managers.HasManager) >= missingNeeded;
        }
        return inAppId != ShopCatalogue.NoAdsAvailabilityId || HasNoAdsVisible;
    }

    /// <summary>
    /// The pattern fails for a missing row, a null list and an empty one alike, so an unknown id
    /// also answers true, after Row's warning.
    /// </summary>
    public bool HasAllInAppContent(string inAppId) => Row(inAppId)?.managers is not { Count: > 0 } managers || managers.All(_managers.HasManager);

    public bool IsOfferActive(string inAppId)
    {
        // The lock is tested before the kind of offer, so it also hides a cyclic offer that its
        // group is running.
        if (!_unlocks.IsShopPackUnlocked(inAppId))
        {
            return false;
        }

        // Past purchases do not end a cyclic offer here; only its group does. Any other pack goes
        // after its first purchase.
        return _cyclicOffers.IsCyclicOffer(inAppId) ? IsRunningCyclicOffer(inAppId) : _purchases.GetTimesPurchased(inAppId) < 1;
    }

    public bool IsAnyOfferActive() => ShopCatalogue.OfferPackIds.Any(IsOfferActive);

    public bool IsActiveCyclicOffer(string inAppId)
    {
        _cyclicOffers.Refresh();
        return _cyclicOffers.IsCyclicOffer(inAppId) && IsRunningCyclicOffer(inAppId);
    }

    /// <remarks>Asked twice a second while the bare main screen is up: the groups are walked by index.</remarks>
    public bool TryGetFullscreenOffer(out string? inAppId)
    {
        ICyclicOfferStaticModel? candidate = null;
        var groups = _cyclicOffers.Groups;
        for (var i = 0; i < groups.Count; i++)
        {
            var group = groups[i];
            // A group with no running offer has a null model.
            if (group.ActiveOffer.StaticModel is not { } offer)
            {
                continue;
            }

            // The strict comparison keeps the earlier group on a tie: priorities 5, 8, 8 pick the
            // second group.
            if (group.ActiveOffer.UnlockedThisSession && !group.Session.HasShownAnyOffer && (candidate == null || offer.FullscreenPriority > candidate.FullscreenPriority))
            {
                candidate = offer;
            }
        }

        // No-ads wins over any candidate found above. Without the A/B test service the comparison
        // with true fails, so no-ads is not proposed here.
        if (!NoAdsPackOnOffer() && !_noAdsFullscreenShownThisSession && _noAdsTest?.IsRoyal() == true && HasNoAdsVisible)
        {
            inAppId = ShopConstants.NO_ADS_IN_APP_ID;
            return true;
        }

        inAppId = candidate?.InAppId;
        return candidate != null;
    }

    public void SetFullscreenOfferSeenThisSession(string inAppId)
    {
        // No-ads is kept out of the group lookup because its session state is the flag in this
        // class.
        if (inAppId == ShopConstants.NO_ADS_IN_APP_ID)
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
        // OfType drops the groups that run nothing, and offers without an in-app row in the
        // content are left out, so each cyclic id listed has a row.
        var offers = _cyclicOffers.Groups
            .Select(group => group.ActiveOffer.StaticModel)
            .OfType<ICyclicOfferStaticModel>()
            .Where(offer => _staticModel.inApps.ContainsKey(offer.InAppId))
            .ToList();
        var ids = new List<string>();
        if (!NoAdsPackOnOffer() && HasNoAdsVisible && (!forFullscreen || _noAdsTest?.IsRoyal() == true))
        {
            ids.Add(ShopConstants.NO_ADS_IN_APP_ID);
        }
        // The sort is stable, so offers of equal priority keep the order of their groups.
        ids.AddRange(offers.OrderByDescending(offer => offer.FullscreenPriority).Select(offer => offer.InAppId));
        return ids;
    }

    public bool TryGetFirstPurchasableDungeonHeroSlot(out string? inGameId)
    {
        // The list's order decides: the second place is returned only once the first has been
        // bought, and null means both were.
        inGameId = ShopCatalogue.DungeonHeroSlotInGames.FirstOrDefault(id => !_purchases.HasInGameBeenPurchasedBefore(id, out _));
        return inGameId != null;
    }

    /// <summary>
    /// A group runs one offer at a time, so an offer of the same group that is not the active one
    /// gives false, as does an id with no row or group.
    /// </summary>
    private bool IsRunningCyclicOffer(string inAppId) => GroupOf(inAppId)?.ActiveOffer.StaticModel?.InAppId == inAppId;

    /// <summary>The group of the offer row named by the in-app id (the rows' ids equal their in-app ids).</summary>
    private ICyclicOffersGroupController? GroupOf(string inAppId) =>
        _cyclicOffers.FindStaticModel(inAppId) is { } row ? _cyclicOffers.FindOffersGroup(row.GroupId) : null;

    /// <summary>A running cyclic offer already sells the no-ads manager, so the no-ads offer is not proposed beside it.
    /// Walked by index, without a closure.</summary>
    private bool NoAdsPackOnOffer()
    {
        var groups = _cyclicOffers.Groups;
        for (var i = 0; i < groups.Count; i++)
        {
            // A running offer without an in-app row or a manager list cannot count as selling
            // no-ads.
            if (groups[i].ActiveOffer.StaticModel is { } offer && _staticModel.inApps.TryGetValue(offer.InAppId, out var row)
                && row.managers?.Contains(ShopCatalogue.NoAdsManagerId) == true)
                return true;
        }
        return false;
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
