namespace Duskwold.Modules.Rankings.Domain;

/// <summary>What the ranking needs of the current rotating event.</summary>
public interface ICurrentRotatingEventService
{
    bool HasEvent { get; }

    /// <summary>The run id; empty without an event.</summary>
    string EventDynamicId { get; }

    /// <summary>The template id; empty without an event.</summary>
    string EventStaticId { get; }

    /// <summary>The run has finished (false without an event).</summary>
    bool HasFinished { get; }

    int GetCurrentScore();

    bool HasClaimedRankingReward(string eventId);
}
