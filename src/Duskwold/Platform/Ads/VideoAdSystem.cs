using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Platform.Analytics;
using Duskwold.Framework.Time;

namespace Duskwold.Platform.Ads;

/// <summary>
/// Plays rewarded videos: whether one may be shown (the configuration's switch and daily maximum), which network
/// shows it (the configured order, else the providers as listed), the day's and the total count of videos watched
/// (kept on the device, today's set back to 0 on the first start of a new UTC day) and whether the player earned the
/// reward. The app's inactivity restart is held off while a video shows and put back as it was by every way a video
/// ends: finished, cancelled, failed, not received, or no network able to show one.
/// </summary>
public sealed class VideoAdSystem
{
    public const string WATCHED_VIDEOS_TODAY_KEY = "VIDEO/WATCHED_VIDEOS_TODAY";
    public const string WATCHED_VIDEOS_TOTAL_KEY = "VIDEO/WATCHED_VIDEOS_TOTAL";
    public const string LAST_RESET_DATE_KEY = "VideoAdSystem_lastWatchedVideosResetDate";
    public const string WATCHED_GOAL_KEY_TEMPLATE = "ad_watched_{0}";
    public static readonly IReadOnlyList<int> WatchedGoals = [5, 10, 20];

    [Inject] private IVideoAdsConfiguration _configuration = null!;
    [Inject] private PreferenceStore _preferences = null!;
    [Inject] private IServerTimeSource _serverTime = null!;
    [Inject] private IAnalyticsProvider _analytics = null!;
    [Inject] private IAnalyticsAppEvents _appEvents = null!;
    [Inject] private Log _log = null!;
    [Inject(Optional = true)] private List<IVideoAdProvider>? _providers = null;
    [Inject(Optional = true)] private RestartManager? _restartManager = null;
    [Inject(Optional = true)] private IMessageBus? _messageBus = null;

    private readonly List<EProvider> _order = [];
    private bool _initialized;
    private string _context = "";
    private Action<bool>? _showCallback;
    private bool _inactivityCheckWasDisabled;
    private int _preloadReplies;
    private bool _preloadReported;

    public bool IsShowing { get; private set; }

    public int VideosWatchedToday
    {
        get
        {
            Initialize();
            return _preferences.GetInt(WATCHED_VIDEOS_TODAY_KEY);
        }
    }

    public int TotalVideosWatched => _preferences.GetInt(WATCHED_VIDEOS_TOTAL_KEY);

    public bool IsMaxWatchedVideosReached => VideosWatchedToday >= _configuration.MaxDailyVideoAds;

    /// <summary>Not after today's maximum, and only when some network has a video ready (the switch is not asked).</summary>
    public bool IsVideoAvailable => !IsMaxWatchedVideosReached && Providers.Any(p => p.IsVideoAvailable);

    private IReadOnlyList<IVideoAdProvider> Providers => _providers ?? [];

    /// <summary>
    /// Once per game scene, at its first use: the daily reset, the provider order, and every provider told where to
    /// report. A day that changes while the game runs is seen at the next entry into the game scene.
    /// </summary>
    public void Initialize()
    {
        if (_initialized)
            return;
        _initialized = true;
        IsShowing = false;
        ResetTodayOnANewDay();
        _order.Clear();
        foreach (var name in _configuration.ProvidersOrder)
        {
            var provider = ParseProvider(name);
            if (provider != EProvider.MaxServiceId)
                _order.Add(provider);
        }
        var callbacks = new VideoAdProviderCallbacks(OnVideoReceived, OnVideoNotReceived, OnVideoFinished, OnVideoCancelled, OnPlaybackFailed);
        foreach (var provider in Providers)
        {
            provider.SetCallbacks(callbacks);
            provider.Initialize();
        }
    }

    /// <summary>
    /// Asks for a video for <paramref name="context"/> (the placement). <paramref name="callback"/> is told once whether
    /// the reward was earned: at once with false when videos are off, today's maximum is reached or no network starts
    /// one. A request while a video shows is ignored and never answered.
    /// </summary>
    public void ShowVideo(string context, Action<bool> callback)
    {
        _log.Info("#Video# Trying to show video");
        Initialize();
        if (!_configuration.VideoAdsEnabled)
        {
            callback(false);
            return;
        }
        if (IsMaxWatchedVideosReached)
        {
            _analytics.SendEvent(new VideoAdEvent(VIDEO_AD_EVENT_ACTION.MaxVideos, context));
            callback(false);
            return;
        }
        _context = context;
        if (IsShowing)
        {
            _log.Info("#Video# Canceling visualization. Already showing a video.");
            return;
        }
        _showCallback = callback;
        IsShowing = true;
        HoldInactivityCheck();
        foreach (var provider in InShowOrder())
        {
            if (!provider.ShowVideo())
                continue;
            _messageBus?.Notify(new VideoPlaybackStartedEvent(VideosWatchedToday, TotalVideosWatched));
            return;
        }
        IsShowing = false;
        ReleaseInactivityCheck();
        Answer(false);
    }

    /// <summary>Starts a new round of loads after a video ended (nothing while videos are off or today's maximum is reached).</summary>
    private void PreloadVideo()
    {
        if (!_configuration.VideoAdsEnabled)
            return;
        _preloadReplies = 0;
        _preloadReported = false;
        if (IsMaxWatchedVideosReached)
            return;
        foreach (var provider in Providers)
            provider.PreloadVideo();
    }

    /// <summary>A name of the order read as written, then in upper case, then in lower case.</summary>
    public static EProvider ParseProvider(string name)
    {
        foreach (var form in new[] { name, name.ToUpperInvariant(), name.ToLowerInvariant() })
        {
            if (Enum.TryParse<EProvider>(form, ignoreCase: false, out var provider) && Enum.IsDefined(provider) && !int.TryParse(form, out _))
                return provider;
        }
        return EProvider.MaxServiceId;
    }

    private IEnumerable<IVideoAdProvider> InShowOrder() =>
        _order.Count == 0 ? Providers : _order.SelectMany(id => Providers.Where(p => p.AdProvider == id));

    private void ResetTodayOnANewDay()
    {
        var now = new DateTimeOffset(DateTime.SpecifyKind(_serverTime.GetServerTime(), DateTimeKind.Utc));
        if (!_preferences.HasKey(LAST_RESET_DATE_KEY))
            _preferences.SetInt(LAST_RESET_DATE_KEY, (int)now.ToUnixTimeSeconds());
        var last = DateTimeOffset.FromUnixTimeSeconds(_preferences.GetInt(LAST_RESET_DATE_KEY));
        if (last.UtcDateTime.DayOfYear == now.UtcDateTime.DayOfYear && last.UtcDateTime.Year == now.UtcDateTime.Year)
            return;
        _preferences.SetInt(LAST_RESET_DATE_KEY, (int)now.ToUnixTimeSeconds());
        _preferences.SetInt(WATCHED_VIDEOS_TODAY_KEY, 0);
    }

    private void OnVideoFinished(string providerName, bool rewarded)
    {
        IsShowing = false;
        _analytics.SendEvent(new VideoAdEvent(VIDEO_AD_EVENT_ACTION.Saw, _context, providerName));
        _preferences.SetInt(WATCHED_VIDEOS_TODAY_KEY, VideosWatchedToday + 1);
        _preferences.SetInt(WATCHED_VIDEOS_TOTAL_KEY, TotalVideosWatched + 1);
        ReportWatchedGoal();
        PreloadVideo();
        ReleaseInactivityCheck();
        _messageBus?.Notify(new VideoPlaybackFinishedEvent(rewarded, VideosWatchedToday, TotalVideosWatched));
        Answer(rewarded);
    }

    private void OnVideoCancelled()
    {
        IsShowing = false;
        _analytics.SendEvent(new VideoAdEvent(VIDEO_AD_EVENT_ACTION.Cancelled, _context));
        PreloadVideo();
        ReleaseInactivityCheck();
        Answer(false);
    }

    private void OnPlaybackFailed()
    {
        IsShowing = false;
        PreloadVideo();
        ReleaseInactivityCheck();
        Answer(false);
    }

    /// <summary>A load that came in. It says nothing of a video on screen, so a video showing stays showing.</summary>
    private void OnVideoReceived()
    {
        _preloadReplies++;
        if (_preloadReplies == 1)
            _analytics.SendEvent(new VideoAdEvent(VIDEO_AD_EVENT_ACTION.Available, _context));
    }

    private void OnVideoNotReceived()
    {
        _preloadReplies++;
        if (_preloadReplies >= Providers.Count && !_preloadReported)
        {
            _preloadReported = true;
            _analytics.SendEvent(new VideoAdEvent(VIDEO_AD_EVENT_ACTION.NoVideos, _context));
        }
        if (!IsShowing)
            return;
        IsShowing = false;
        ReleaseInactivityCheck();
        Answer(false);
    }

    /// <summary>The first goal not reported yet that the total has reached, one per video, as a bare app event.</summary>
    private void ReportWatchedGoal()
    {
        foreach (var goal in WatchedGoals)
        {
            var key = string.Format(CultureInfo.InvariantCulture, WATCHED_GOAL_KEY_TEMPLATE, goal);
            if (_preferences.GetInt(key) == 1 || TotalVideosWatched < goal)
                continue;
            _appEvents.SendAppEvent(key);
            _preferences.SetInt(key, 1);
            return;
        }
    }

    /// <summary>The callback of the video that ended, once.</summary>
    private void Answer(bool rewarded)
    {
        var callback = _showCallback;
        _showCallback = null;
        callback?.Invoke(rewarded);
    }

    private void HoldInactivityCheck()
    {
        if (_restartManager is null)
            return;
        _inactivityCheckWasDisabled = _restartManager.isInactivityCheckDisabled;
        _restartManager.isInactivityCheckDisabled = true;
    }

    private void ReleaseInactivityCheck()
    {
        if (_restartManager is not null)
            _restartManager.isInactivityCheckDisabled = _inactivityCheckWasDisabled;
    }
}
