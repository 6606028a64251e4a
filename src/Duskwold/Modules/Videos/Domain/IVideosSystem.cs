namespace Duskwold.Modules.Videos.Domain;

/// <summary>The one gate every rewarded video of the game passes through.</summary>
public interface IVideosSystem
{
    /// <summary>A video can be offered: today's maximum is not reached and a network has one ready.</summary>
    bool HasVideo { get; }

    bool HasNoAds { get; }

    /// <summary>The no-ads offer may be advertised: its feature is unlocked and it is not owned.</summary>
    bool HasNoAdsVisible { get; }

    bool IsVideoBeingWatched { get; }

    /// <summary>Plays a video for the placement <paramref name="context"/> and tells <paramref name="listener"/> how it ended.</summary>
    void WatchVideo(string context, IVideoEventsListener listener);
}
