/*
 * Moves one group between waiting and running an offer. Refresh is the path that activates; Tick
 * only ends an offer whose time is up, and the next one waits for a Refresh. Load should come
 * before the first Refresh, which would otherwise choose from an empty history. Starts and ends
 * are reported to the events listener after the running offer has been changed.
 */
using Duskwold.Framework.Collections;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Modules.CyclicOffers.Persistence;

namespace Duskwold.Modules.CyclicOffers.Services;

/// <summary>
/// One group's turn. The queue follows the group's offers in priority order: an offer that becomes available goes
/// just before the offer activated last (so it comes ahead of the one most recently shown), one that stops being
/// available leaves it. A group activates at most one offer a session, and the same offer follows itself only after
/// more than a day.
/// </summary>
public sealed class CyclicOffersGroupController : ICyclicOffersGroupController
{
    /// <summary>
    /// In seconds, counted from the last activation, not from the end of that offer's timer.
    /// </summary>
    public const int SAME_OFFER_DELAY = 86400;

    private readonly ICyclicOffersRepository _repository;
    private readonly ICyclicOffersEventsListener _events;
    private readonly ICyclicOffersAvailableService _availability;
    private readonly ITimeProvider _time;
    private readonly ActiveCyclicOfferModel _active;
    private readonly LastCyclicOfferModel _last = new();
    private readonly CyclicOffersSessionModel _session = new();
    /// <summary>
    /// Offer ids without duplicates, the next to activate at the head.
    /// </summary>
    private readonly List<string> _queue = [];
    /// <summary>
    /// Ids of the offers ever activated, kept across sessions through the save.
    /// </summary>
    private readonly HashSet<string> _log = [];

    public CyclicOffersGroupController(IEnumerable<ICyclicOfferStaticModel> offers, ITimeProvider time, ICyclicOffersRepository repository,
        ICyclicOffersEventsListener events, ICyclicOffersAvailableService availability)
    {
        // The sort is stable, so equal priorities keep their incoming order. The next line needs
        // at least one offer, which grouping the rows guarantees.
        OffersInGroup = offers.OrderByDescending(offer => offer.FullscreenPriority).ToList();
        Id = OffersInGroup[0].GroupId;
        _time = time;
        _repository = repository;
        _events = events;
        _availability = availability;
        _active = new ActiveCyclicOfferModel(time);
    }

    public string Id { get; }

    public IActiveCyclicOfferModel ActiveOffer => _active;

    public ILastCyclicOfferModel LastOffer => _last;

    public ICyclicOffersSessionModel Session => _session;

    public IReadOnlyList<ICyclicOfferStaticModel> OffersInGroup { get; }

    public IReadOnlyList<string> Queue => _queue;

    public void Tick(float deltaTime)
    {
        if (_active.HasOffer && _active.RemainingTime < 1)
        {
            ClearActive();
            // The ended offer may rejoin the queue here if it is still available.
            UpdateQueue();
        }
    }

    public void Refresh()
    {
        if (_active.StaticModel is { } running && (!_availability.IsOfferAvailable(running) || _active.RemainingTime < 1))
        {
            ClearActive();
        }

        UpdateQueue();
        if (_session.HasActivatedAnyOffer)
        {
            return;
        }

        // An offer restored from the save and still running uses up this session's activation, so
        // nothing follows it before the next session even if it ends soon.
        if (_active.HasOffer)
        {
            _session.HasActivatedAnyOffer = true;
            return;
        }

        if (_queue.Count == 0 || _repository.GetCyclicOffer(_queue[0]) is not { } next)
        {
            return;
        }

        // At exactly 86400 seconds the offer still waits; at 86401 it may run. The group waits
        // with it, as only the head of the queue is tried.
        if (_last.StaticModel?.Id == next.Id && _time.Time - _last.Timestamp <= SAME_OFFER_DELAY)
        {
            return;
        }

        Activate(next);
        _queue.RemoveAt(0);
    }

    public void SetAsSeenThisSession() => _session.HasShownAnyOffer = true;

    public CyclicOffersGroupSaveModel Save() => new()
    {
        groupId = Id,
        activeOffersLog = [.. _log],
        activeOfferId = _active.StaticModel?.Id,
        activeOfferTimestamp = _active.HasOffer ? _active.Timestamp : 0,
        lastOfferId = _last.StaticModel?.Id,
        lastOfferTimestamp = _last.HasOffer ? _last.Timestamp : 0,
        queue = [.. _queue],
    };

    /// <summary>
    /// Restores the saved turn. Ids the configuration no longer holds are dropped, from the queue as well: one left at
    /// the head of the queue would stop the group from ever activating an offer again.
    /// </summary>
    public void Load(CyclicOffersGroupSaveModel record)
    {
        // A missing log or queue, or an unknown offer id, leaves the present value alone, so this
        // expects a newly built group.
        if (record.activeOffersLog != null)
        {
            _log.Clear();
            _log.UnionWith(record.activeOffersLog);
        }

        if (Known(record.activeOfferId) is { } active)
        {
            _active.StaticModel = active;
            _active.Timestamp = record.activeOfferTimestamp;
        }

        if (Known(record.lastOfferId) is { } last)
        {
            _last.StaticModel = last;
            _last.Timestamp = record.lastOfferTimestamp;
        }

        if (record.queue != null)
        {
            _queue.Clear();
            // Duplicates must go because UpdateQueue looks up and removes only the first
            // occurrence of an id.
            _queue.AddRange(record.queue.Where(id => Known(id) != null).Distinct());
        }
    }

    private ICyclicOfferStaticModel? Known(string? id) => string.IsNullOrEmpty(id) ? null : _repository.GetCyclicOffer(id);

    private void ClearActive()
    {
        // Needs a running offer. It is cleared before the event so that a listener that saves
        // finds none running.
        var ended = _active.StaticModel!;
        _active.StaticModel = null;
        _events.OnOfferTimerEnded(ended.InAppId);
    }

    private void UpdateQueue()
    {
        _queue.RemoveAll(id => Known(id) == null);
        foreach (var offer in OffersInGroup)
        {
            var queued = _queue.IndexOf(offer.Id);
            if (!_availability.IsOfferAvailable(offer))
            {
                if (queued >= 0)
                {
                    _queue.RemoveAt(queued);
                }
                continue;
            }

            if (queued >= 0)
            {
                continue;
            }

            // With A, B and C available, A runs first and leaves B, C. The next update finds A
            // missing and, as A is also the last offer, appends it: B, C, A. If D then becomes
            // available it goes in before A, giving B, C, D, A.
            var lastIndex = _last.StaticModel == null ? -1 : _queue.IndexOf(_last.StaticModel.Id);
            if (lastIndex >= 0)
            {
                _queue.Insert(lastIndex, offer.Id);
            }
            else
            {
                _queue.Add(offer.Id);
            }
        }
    }

    private void Activate(ICyclicOfferStaticModel offer)
    {
        // One reading of the clock serves both timestamps, so they agree.
        var now = _time.Time;
        _active.StaticModel = offer;
        _active.Timestamp = now;
        // Add returns true only for an id not yet in the log, which marks a first activation ever.
        _active.UnlockedThisSession = _log.Add(offer.Id);
        _last.StaticModel = offer;
        _last.Timestamp = now;
        _session.HasActivatedAnyOffer = true;
        _events.OnOfferTimerStarted(offer.InAppId);
    }
}
