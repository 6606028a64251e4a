using Duskwold.Engine.Injection;
using Duskwold.Modules.Rankings.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.RotatingEvents.Services;

/// <summary>The ranking's view of the rotating event, given by the event's own module so the ranking asks nothing of it: its run and template, its score, and whether its ranking prizes were claimed.</summary>
public sealed class CurrentRotatingEventService : ICurrentRotatingEventService
{
    [Inject] private IRotatingEventsSystem _events = null!;
    [Inject] private DuskwoldUserModel _user = null!;

    public bool HasEvent => _events.HasEvent;

    public string EventDynamicId => Model?.DynamicModel.Id ?? "";

    public string EventStaticId => Model?.StaticModel.Id ?? "";

    public bool HasFinished => HasEvent && _events.EventController is { HasFinished: true };

    public int GetCurrentScore() => Model?.Score ?? 0;

    public bool HasClaimedRankingReward(string eventId) => _user.rotating_events_last_claimed_event_ranking == eventId;

    private IRotatingEventModel? Model => HasEvent ? _events.EventController?.Model : null;
}
