namespace Duskwold.Modules.VideoRewardsBooster.Persistence;

/// <summary>The save document's part for the video rewards booster.</summary>
public class VideoRewardsBoosterSaveModel
{
    public int skippedVideosCount;
}
