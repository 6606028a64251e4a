namespace Duskwold.Platform.Analytics;

/// <summary>The days since the player's first session (today's server day less the first session's), as the game counts them.</summary>
public interface IAnalyticsPlayDays
{
    int CurrentDay { get; }
}
