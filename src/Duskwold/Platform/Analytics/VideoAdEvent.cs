namespace Duskwold.Platform.Analytics;

/// <summary>A step of a rewarded video: the action, the placement that asked for it and the network that showed it.</summary>
public sealed class VideoAdEvent(VIDEO_AD_EVENT_ACTION action, string zone, string adProvider = "") : IEvent
{
    public const string EventName = "VIDEO";

    public string Name = EventName;
    public VIDEO_AD_EVENT_ACTION action = action;
    public string zone = zone;
    public string adProvider = adProvider;
}
