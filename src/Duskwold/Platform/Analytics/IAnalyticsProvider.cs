namespace Duskwold.Platform.Analytics;

/// <summary>The analytics fan-out: every caller sends and forgets.</summary>
public interface IAnalyticsProvider
{
    void Initialize();

    void SetUserId(string userId);

    void Resume();

    bool SendEvent(IEvent analyticsEvent);

    bool SendEventToAttribution(IEvent analyticsEvent);
}
