/*
 * Holds the offer data and the per-group state that the group controller changes. The setters
 * exist only on the classes; callers see the read-only interfaces. The running offer and the last
 * one are separate, so the last is still known after its timer ends.
 */
using Duskwold.Framework.Collections;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Server.Configuration;

namespace Duskwold.Modules.CyclicOffers.Services;

/// <summary>An offer row as the module reads it, copied unchanged.</summary>
public sealed class CyclicOfferStaticModel(CyclicOffersGameStaticModel row) : ICyclicOfferStaticModel
{
    public string Id { get; } = row.id;

    public string InAppId { get; } = row.in_app_id;

    public string GroupId { get; } = row.group_id;

    public int Duration { get; } = row.duration;

    public int FullscreenPriority { get; } = row.fullscreen_priority;

    public int MaxPurchases { get; } = row.max_purchases;
}

public sealed class ActiveCyclicOfferModel(ITimeProvider time) : IActiveCyclicOfferModel
{
    public ICyclicOfferStaticModel? StaticModel { get; set; }

    public int Timestamp { get; set; }

    public bool UnlockedThisSession { get; set; }

    public bool HasOffer => StaticModel != null;

    /// <summary>
    /// Activated at 1000 with a duration of 3600, an offer has 3000 left at 1600 and -100 at 4700.
    /// </summary>
    public int RemainingTime => StaticModel == null ? 0 : Timestamp + StaticModel.Duration - time.Time;
}

public sealed class LastCyclicOfferModel : ILastCyclicOfferModel
{
    public ICyclicOfferStaticModel? StaticModel { get; set; }

    public int Timestamp { get; set; }

    public bool HasOffer => StaticModel != null;
}

/// <summary>
/// Both flags start false with each new group and are not part of the save.
/// </summary>
public sealed class CyclicOffersSessionModel : ICyclicOffersSessionModel
{
    public bool HasActivatedAnyOffer { get; set; }

    public bool HasShownAnyOffer { get; set; }
}
