using Duskwold.Modules.VideoRewardsBooster.Persistence;

namespace Duskwold.Modules.VideoRewardsBooster.Domain;

/// <summary>
/// A declined video offer pays off later: each skip raises the factor the next video rewards are multiplied by, up
/// to a cap; a shown video sets it back. Owners of no-ads never see it (the factor is 1).
/// </summary>
public interface IVideoRewardsBoosterService
{
    bool IsAvailable { get; }

    int SkippedVideoCount { get; set; }

    float CurrentMultiplier { get; }

    float BonusPerSkippedVideo { get; }

    float MaxMultiplier { get; }

    void IncreaseSkippedVideosCounter();

    /// <summary>When the booster is available, sets the skipped-videos count to 0 and saves.</summary>
    void ResetSkippedVideosCounter();

    void Initialize();

    VideoRewardsBoosterSaveModel Save();

    void Load(VideoRewardsBoosterSaveModel? saveModel);
}
