using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Framework.Game.Gallery;

/// <summary>Fixed video answers for the gallery's buttons, one per look; a tap counts as a watched video.</summary>
public sealed class GalleryVideos(bool hasNoAds, bool hasVideo) : IUIVideosService
{
    public bool HasNoAds { get; } = hasNoAds;

    public bool HasVideo { get; } = hasVideo;

    public bool HasNoAdsVisible => false;

    public void WatchVideo(string context, IUIVideoEventsListener listener) => listener.OnVideoWatched();

    public void IncreaseSkippedVideosCounter()
    {
    }
}
