/*
 * Lists the video-ad actions, whose member names open the design-event name.
 */
namespace Duskwold.Platform.Analytics;

public enum VIDEO_AD_EVENT_ACTION
{
    Printed = 0,
    Cancelled = 1,
    Saw = 2,
    Available = 3,
    NoVideos = 4,
    MaxVideos = 5,
}
