namespace Duskwold.UI.Shell.Ports;

/// <summary>What other screens show of the weekly event (implemented by the event screens): whether it runs, how long
/// it has left, and the icons of its rewards.</summary>
public interface IRotatingEventSummary
{
    /// <summary>An event exists, has started and has not finished.</summary>
    bool HasActiveEvent { get; }

    /// <summary>Seconds until the active event finishes; 0 without an active event.</summary>
    float ActiveEventRemainingTime { get; }

    /// <summary>The icon of a reward by its type text: a currency's, a chest's (by its spin) or a hero's; none for others.</summary>
    string GetMilestoneRewardSprite(string rewardType, string internalId);
}
