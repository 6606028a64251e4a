/*
 * Keeps analytics events in memory in the order sent, with ordinary and attribution events in
 * separate lists, and reports each send as successful.
 */
using Duskwold.Platform.Analytics;

namespace Duskwold.Tests.Server;

/// <summary>Keeps every analytics event sent, for tests to read.</summary>
public sealed class RecordingAnalytics : IAnalyticsProvider
{
    public List<IEvent> Events { get; } = [];
    public List<IEvent> AttributionEvents { get; } = [];
    public string UserId { get; private set; } = "";

    public void Initialize()
    {
    }

    public void SetUserId(string userId) => UserId = userId;

    public void Resume()
    {
    }

    public bool SendEvent(IEvent analyticsEvent)
    {
        Events.Add(analyticsEvent);
        return true;
    }

    public bool SendEventToAttribution(IEvent analyticsEvent)
    {
        AttributionEvents.Add(analyticsEvent);
        return true;
    }

    /// <summary>
    /// Filters the ordinary events afresh on each walk, so later events show up. Adding an event
    /// during a walk makes the walk throw.
    /// </summary>
    public IEnumerable<DesignEvent> Designs => Events.OfType<DesignEvent>();
    public IEnumerable<ErrorEvent> Errors => Events.OfType<ErrorEvent>();
}
