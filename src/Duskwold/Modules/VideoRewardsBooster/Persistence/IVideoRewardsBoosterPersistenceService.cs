namespace Duskwold.Modules.VideoRewardsBooster.Persistence;

/// <summary>How the save document reads and restores the video rewards booster.</summary>
public interface IVideoRewardsBoosterPersistenceService
{
    VideoRewardsBoosterSaveModel Save();

    void Load(VideoRewardsBoosterSaveModel? saveModel);
}
