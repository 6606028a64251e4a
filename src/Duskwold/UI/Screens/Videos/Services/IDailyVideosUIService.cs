namespace Duskwold.UI.Screens.Videos.Services;

public interface IDailyVideosUIService
{
    /// <summary>Counts one watched video against that daily video's limit.</summary>
    void OnVideoCompleted(string dailyVideoId);
}
