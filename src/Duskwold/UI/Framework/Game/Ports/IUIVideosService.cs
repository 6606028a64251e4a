namespace Velmora.Duskwold.Modules.UI.Domain.Runtime;

/// <summary>Rewarded videos as the UI sees them (implemented by the video screens; without a videos system both answers are false).</summary>
public interface IUIVideosService
{
    bool HasNoAds { get; }

    bool HasVideo { get; }

    void WatchVideo(string context, IUIVideoEventsListener listener);
}
