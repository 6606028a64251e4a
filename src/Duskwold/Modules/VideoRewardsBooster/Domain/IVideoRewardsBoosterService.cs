namespace Duskwold.Modules.VideoRewardsBooster.Domain;

/// <summary>The booster that grows video rewards while the player keeps watching.</summary>
public interface IVideoRewardsBoosterService
{
    /// <summary>When the booster is available, sets the skipped-videos count to 0 and saves.</summary>
    void ResetSkippedVideosCounter();
}
