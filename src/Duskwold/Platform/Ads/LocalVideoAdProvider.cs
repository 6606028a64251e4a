using Duskwold.Engine.Injection;
using Duskwold.Platform.Analytics;

namespace Duskwold.Platform.Ads;

/// <summary>
/// The desktop's one ad network: a placeholder ad of <see cref="Duration"/> seconds of engine time on the UI's
/// player. It reports its own result: closed at the end, it finished and earned the reward. It loads nothing, so it
/// never reports a load; a video is there whenever the player is (a game without its UI has none) and is not showing.
/// Like any network it tells analytics that the video started, earned its reward and ended.
/// </summary>
public sealed class LocalVideoAdProvider : IVideoAdProvider
{
    public const float Duration = 30f;
    public const string NetworkName = nameof(EProvider.LOCAL);
    public const string StartedEvent = "Started";
    public const string RewardedEvent = "Rewarded";
    public const string EndedEvent = "Ended";

    [Inject] private IPlaceholderAdPlayer? _player = null;
    [Inject] private IAnalyticsProvider _analytics = null!;

    private VideoAdProviderCallbacks? _callbacks;

    public EProvider AdProvider => EProvider.LOCAL;

    public bool IsVideoAvailable => _player is { IsAdPlaying: false };

    public void SetCallbacks(VideoAdProviderCallbacks callbacks) => _callbacks = callbacks;

    public void Initialize()
    {
    }

    public void PreloadVideo()
    {
    }

    public bool ShowVideo()
    {
        if (_player is not { IsAdPlaying: false } player)
            return false;
        Report(StartedEvent);
        player.Play(Duration, () =>
        {
            Report(RewardedEvent);
            Report(EndedEvent);
            _callbacks?.OnVideoFinished(NetworkName, true);
        });
        return true;
    }

    private void Report(string step) => _analytics.SendEvent(new DesignEvent(step, categories: ["Video", NetworkName, "Rewarded Video"]));
}
