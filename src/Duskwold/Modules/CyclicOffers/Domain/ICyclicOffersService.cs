using Duskwold.Modules.CyclicOffers.Persistence;

namespace Duskwold.Modules.CyclicOffers.Domain;

/// <summary>
/// Store offers that take turns: each group shows at most one offer at a time, for the offer's duration, and
/// activates at most one offer a play session (the life of the groups, from <see cref="Initialize"/> to
/// <see cref="Dispose"/>).
/// </summary>
public interface ICyclicOffersService
{
    IReadOnlyList<ICyclicOffersGroupController> Groups { get; }

    /// <summary>Whether any configured offer sells that store product.</summary>
    bool IsCyclicOffer(string inAppId);

    void Initialize();

    void Tick(float deltaTime);

    void Dispose();

    /// <summary>Ends offers no longer available, and activates a group's next offer once a session.</summary>
    void Refresh();

    ICyclicOfferStaticModel? FindStaticModel(string id);

    /// <summary>The group of that id; none (logged) when there is none.</summary>
    ICyclicOffersGroupController? FindOffersGroup(string groupId);

    void Load(CyclicOffersSystemSaveModel? saveModel);

    CyclicOffersSystemSaveModel Save();
}

/// <summary>One group's turn: its active offer, the offer activated last, this session's flags and its queue.</summary>
public interface ICyclicOffersGroupController
{
    string Id { get; }

    IActiveCyclicOfferModel ActiveOffer { get; }

    ILastCyclicOfferModel LastOffer { get; }

    ICyclicOffersSessionModel Session { get; }

    /// <summary>The group's offers, highest full-screen priority first (equal priorities in configuration order).</summary>
    IReadOnlyList<ICyclicOfferStaticModel> OffersInGroup { get; }

    /// <summary>The group has shown its offer in full screen this session.</summary>
    void SetAsSeenThisSession();
}

public interface ICyclicOfferStaticModel
{
    string Id { get; }

    string InAppId { get; }

    string GroupId { get; }

    int Duration { get; }

    int FullscreenPriority { get; }

    int MaxPurchases { get; }
}

public interface IActiveCyclicOfferModel
{
    ICyclicOfferStaticModel? StaticModel { get; }

    /// <summary>Server time in seconds when the offer was activated.</summary>
    int Timestamp { get; }

    /// <summary>The offer was activated for the first time ever, in this session.</summary>
    bool UnlockedThisSession { get; }

    bool HasOffer { get; }

    /// <summary>Seconds left of the offer (may be negative); 0 without an offer.</summary>
    int RemainingTime { get; }
}

public interface ILastCyclicOfferModel
{
    ICyclicOfferStaticModel? StaticModel { get; }

    int Timestamp { get; }

    bool HasOffer { get; }
}

public interface ICyclicOffersSessionModel
{
    bool HasActivatedAnyOffer { get; }

    bool HasShownAnyOffer { get; }
}

public interface ICyclicOffersRepository
{
    IEnumerable<ICyclicOfferStaticModel> CyclicOffers { get; }

    ICyclicOfferStaticModel? GetCyclicOffer(string id);
}

public interface ICyclicOffersAvailableService
{
    bool IsOfferAvailable(ICyclicOfferStaticModel offer);
}

public interface ICyclicOffersEventsListener
{
    void OnOfferTimerStarted(string inAppId);

    void OnOfferTimerEnded(string inAppId);
}

/// <summary>The open screens that follow the offers' timers (the shop and the header).</summary>
public interface ICyclicOffersRefreshMenu
{
    void OnOfferTimerStarted(string inAppId);

    void OnOfferTimerEnded(string inAppId);
}
