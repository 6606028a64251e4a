namespace Duskwold.Platform.Ads;

/// <summary>
/// One ad network. <see cref="ShowVideo"/> answers at once whether a video started; afterwards exactly one of the
/// finished, cancelled or playback-failed callbacks follows. A failed load reports not received.
/// </summary>
public interface IVideoAdProvider
{
    EProvider AdProvider { get; }

    bool IsVideoAvailable { get; }

    void Initialize();

    void PreloadVideo();

    bool ShowVideo();

    void SetCallbacks(VideoAdProviderCallbacks callbacks);
}
