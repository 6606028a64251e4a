using Duskwold.Engine;
using Duskwold.Modules.VideoRewardsBooster.Domain;

namespace Duskwold.Modules.VideoRewardsBooster.UseCases;

/// <summary>A developer's hand on the video rewards booster: skip a video or set the count back, and see the factor.</summary>
public sealed class VideoRewardsBoosterShortcuts(IVideoRewardsBoosterService booster, Log log)
{
    public void IncreaseSkippedVideos()
    {
        booster.IncreaseSkippedVideosCounter();
        PrintInfo();
    }

    public void ResetSkippedVideos()
    {
        booster.ResetSkippedVideosCounter();
        PrintInfo();
    }

    // An error-level line, so that it shows whatever the log's level is set to.
    public void PrintInfo() =>
        log.Error($"Is available: {booster.IsAvailable}\nSkipped videos: {booster.SkippedVideoCount}\nCurrent multiplier: {booster.CurrentMultiplier}");
}
