using Duskwold.Modules.Rankings.Domain;
using Duskwold.Server.Rankings;

namespace Duskwold.Modules.Rankings.Services;

/// <summary>The current event's three rankings: the main list and the players just above and just below the player.</summary>
public sealed class DuskwoldRankingController : RankingController<DuskwoldRankingModel>
{
    public const string RANKING_NAME_PREFIX = "rotating_event_world_";
    public const string UpperSuffix = "_upper";
    public const string LowerSuffix = "_lower";

    private ICurrentRotatingEventService? _event;
    private string? _nameFor;
    private string _name = RANKING_NAME_PREFIX;

    /// <summary>The event's main list. The event menu reads it several times a frame, so its name is made again only
    /// when the event changes.</summary>
    public IDuskwoldRankingModel? Ranking => Find(MainName(_event?.EventDynamicId ?? ""));

    public IDuskwoldRankingModel? UpperRanking => Around(UpperSuffix);

    public IDuskwoldRankingModel? LowerRanking => Around(LowerSuffix);

    /// <summary>The rankings service hands over the event it ranks.</summary>
    public void SetCurrentEvent(ICurrentRotatingEventService currentEvent) => _event = currentEvent;

    private string MainName(string eventId)
    {
        if (!string.Equals(eventId, _nameFor, StringComparison.Ordinal))
        {
            _nameFor = eventId;
            _name = RANKING_NAME_PREFIX + eventId;
        }
        return _name;
    }

    private DuskwoldRankingModel? Around(string suffix) =>
        _event is { HasEvent: true } current ? Find(RANKING_NAME_PREFIX + current.EventDynamicId + suffix) : null;
}
