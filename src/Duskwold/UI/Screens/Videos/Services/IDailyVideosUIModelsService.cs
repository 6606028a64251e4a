namespace Duskwold.UI.Screens.Videos.Services;

public interface IDailyVideosUIModelsService
{
    /// <summary>A model over the gameplay limit of that daily video id.</summary>
    IDailyVideoUIModel GetDailyVideoModel(string dailyVideoId);
}
