/*
 * Hands saving and loading straight to the booster service, which owns the count and decides what
 * is stored.
 */
using Duskwold.Modules.VideoRewardsBooster.Domain;

namespace Duskwold.Modules.VideoRewardsBooster.Persistence;

public sealed class VideoRewardsBoosterPersistenceService(IVideoRewardsBoosterService service) : IVideoRewardsBoosterPersistenceService
{
    public VideoRewardsBoosterSaveModel Save() => service.Save();

    public void Load(VideoRewardsBoosterSaveModel? saveModel) => service.Load(saveModel);
}
