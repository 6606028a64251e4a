namespace Duskwold.Platform.Analytics;

/// <summary>
/// A bare named event for the services that count milestones of the app itself (a number of videos watched): the
/// app-analytics service, the social network's app events and attribution, each without values. The game-analytics
/// service does not hear it.
/// </summary>
public interface IAnalyticsAppEvents
{
    void SendAppEvent(string name);
}
