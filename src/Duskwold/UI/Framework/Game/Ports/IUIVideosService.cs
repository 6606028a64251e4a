namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>Rewarded videos as the screens reach them (implemented by the video screens; without a videos system the flags are false).</summary>
public interface IUIVideosService
{
    bool HasNoAds { get; }

    bool HasVideo { get; }

    /// <summary>The offer to remove advertising may be shown.</summary>
    bool HasNoAdsVisible { get; }

    void WatchVideo(string context, IUIVideoEventsListener listener);

    /// <summary>The player turned a video offer down: the next video rewards grow.</summary>
    void IncreaseSkippedVideosCounter();
}
