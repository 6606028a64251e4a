namespace Duskwold.UI.Screens.Videos.Services;

/// <summary>A rewarded video limited per day, read from its gameplay limit; computed when read.</summary>
public interface IDailyVideoUIModel
{
    /// <summary>The gameplay limit's id.</summary>
    string Id { get; }

    int VideosLeft { get; }

    int MaxVideos { get; }

    /// <summary>"{videos left}/{daily limit}".</summary>
    string VideosInfoFormatted { get; }

    /// <summary>Time until the daily limits reload, in at most two units.</summary>
    string ReloadRemainingTimeFormatted { get; }
}
