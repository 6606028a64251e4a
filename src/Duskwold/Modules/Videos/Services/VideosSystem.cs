using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Time.Clock;
using Duskwold.Modules.Videos.Domain;
using Duskwold.Platform.Ads;

namespace Duskwold.Modules.Videos.Services;

/// <summary>
/// Decides whether a rewarded video counts as watched: the network said it earned the reward, or at least
/// <see cref="MIN_TIME_FOR_SUCCESS"/> whole seconds of server time passed between the request and its end, whatever
/// the network said. With no-ads owned nothing is shown and the video counts as watched at once. One video at a time:
/// a request while one plays is answered as cancelled at once and the playing one goes on. Once the scene ends, the
/// screen that asked is forgotten: a video ending later still reaches the proxy, whose calls come in pairs.
/// </summary>
public sealed class VideosSystem : IVideosSystem, IVideosGameService
{
    public const int MIN_TIME_FOR_SUCCESS = 5;
    public const string TOTAL_VIDEOS_WATCHED_KEY = "TOTAL_VIDEOS_WATCHED";

    [Inject] private VideoAdSystem _ads = null!;
    [Inject] private ITimeService _time = null!;
    [Inject] private IVideosNoAdsService _noAds = null!;
    [Inject] private IVideosEventsProxy _proxy = null!;
    [Inject] private IVideosNoAdsVisibleRepository _noAdsVisible = null!;
    [Inject] private PreferenceStore _preferences = null!;

    private IVideoEventsListener? _pendingListener;
    private int _videoStartTime;

    public bool HasVideo => _ads.IsVideoAvailable;

    public bool HasNoAds => _noAds.HasUnlockedNoAds();

    public bool HasNoAdsVisible => _noAdsVisible.IsNoAdsVisible() && !HasNoAds;

    public bool IsVideoBeingWatched { get; private set; }

    public void WatchVideo(string context, IVideoEventsListener listener)
    {
        if (HasNoAds)
        {
            listener.OnVideoFinished();
            return;
        }
        if (IsVideoBeingWatched)
        {
            listener.OnVideoCanceled();
            return;
        }
        _pendingListener = listener;
        IsVideoBeingWatched = true;
        _videoStartTime = _time.RealTime;
        _proxy.OnVideoStarted();
        _ads.ShowVideo(context, OnVideoEnded);
    }

    /// <summary>The gate keeps nothing between scenes: there is nothing to set up.</summary>
    public void Initialize()
    {
    }

    public void Dispose() => _pendingListener = null;

    private void OnVideoEnded(bool success)
    {
        IsVideoBeingWatched = false;
        var elapsed = _time.RealTime - _videoStartTime;
        if (success || elapsed >= MIN_TIME_FOR_SUCCESS)
        {
            _preferences.SetInt(TOTAL_VIDEOS_WATCHED_KEY, _preferences.GetInt(TOTAL_VIDEOS_WATCHED_KEY) + 1);
            _pendingListener?.OnVideoFinished();
        }
        else
        {
            _pendingListener?.OnVideoCanceled();
        }
        _proxy.OnVideoWatched(_ads.TotalVideosWatched);
    }
}
