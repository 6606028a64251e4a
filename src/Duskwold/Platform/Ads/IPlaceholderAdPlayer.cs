namespace Duskwold.Platform.Ads;

/// <summary>The screen of the desktop's placeholder ad (drawn by the UI): it plays for a duration of engine time, can
/// be closed only once it has played to the end, and reports that close once.</summary>
public interface IPlaceholderAdPlayer
{
    bool IsAdPlaying { get; }

    void Play(float duration, Action onClosed);
}
