using Duskwold.Framework.Shared;
using Duskwold.UI.Main.DailyVideos;
using System.Globalization;

namespace Duskwold.UI.Screens.Shop.Services;

/// <summary>Stands in for the daily video limits until the gameplay limits are built: no daily video is configured,
/// so every one has a limit of 0 and none left; a watched video counts nothing.</summary>
public sealed class DailyVideosStandIn() : StandIn("the gameplay limits of the daily videos"), IDailyVideosUIModelsService, IDailyVideosUIService
{
    public IDailyVideoUIModel GetDailyVideoModel(string dailyVideoId)
    {
        Announce();
        return new NoDailyVideo(dailyVideoId);
    }

    public void OnVideoCompleted(string dailyVideoId) => Announce();

    private sealed class NoDailyVideo(string id) : IDailyVideoUIModel
    {
        public string Id => id;

        public int VideosLeft => 0;

        public int MaxVideos => 0;

        public string VideosInfoFormatted => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", VideosLeft, MaxVideos);

        public string ReloadRemainingTimeFormatted => "";
    }
}
