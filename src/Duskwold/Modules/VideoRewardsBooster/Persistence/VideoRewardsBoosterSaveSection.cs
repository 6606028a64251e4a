/*
 * Moves the skip count between the save document and the booster through the persistence service.
 * A save is built from the live count, not from the loaded model; a null model on load leaves the
 * count unchanged.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.VideoRewardsBooster.Persistence;

/// <summary>The "videoRewardsBooster" member of the save document.</summary>
[SavePlace(Save = 290, Load = 310)]
public sealed class VideoRewardsBoosterSaveSection : SaveSection<VideoRewardsBoosterSaveModel>
{
    [Inject] private IVideoRewardsBoosterPersistenceService _service = null!;

    public override string Key => "videoRewardsBooster";

    public override VideoRewardsBoosterSaveModel? Save(VideoRewardsBoosterSaveModel? loaded) => _service.Save();

    public override ValueTask Load(VideoRewardsBoosterSaveModel? model, SaveLoadContext context)
    {
        _service.Load(model);
        return default;
    }
}
