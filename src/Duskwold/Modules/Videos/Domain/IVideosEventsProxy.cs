namespace Duskwold.Modules.Videos.Domain;

/// <summary>What the game does around a rewarded video.</summary>
public interface IVideosEventsProxy
{
    /// <summary>A video starts showing.</summary>
    void OnVideoStarted();

    /// <summary>A video ended, watched to the end or not.</summary>
    void OnVideoWatched(int totalVideosWatched);
}
