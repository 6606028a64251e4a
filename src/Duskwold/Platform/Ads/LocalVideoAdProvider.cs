using Duskwold.Engine.Injection;

namespace Duskwold.Platform.Ads;

/// <summary>
/// The desktop's one ad network: a placeholder ad of <see cref="Duration"/> seconds of engine time on the UI's
/// player. It reports its own result: closed at the end, it finished and earned the reward. It loads nothing, so it
/// never reports a load; a video is there whenever the player is (a game without its UI has none) and is not showing.
/// </summary>
public sealed class LocalVideoAdProvider : IVideoAdProvider
{
    public const float Duration = 30f;

    [Inject] private IPlaceholderAdPlayer? _player = null;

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
        player.Play(Duration, () => _callbacks?.OnVideoFinished(nameof(EProvider.LOCAL), true));
        return true;
    }
}
