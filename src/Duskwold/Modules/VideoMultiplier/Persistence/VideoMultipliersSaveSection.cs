using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.VideoMultiplier.Persistence;

/// <summary>The "videoMultipliers" member of the save document.</summary>
[SavePlace(Save = 170, Load = 200)]
public sealed class VideoMultipliersSaveSection : SaveSection<VideoMultiplierSaveModel>
{
    [Inject] private IVideoMultiplierPersistenceService _service = null!;

    public override string Key => "videoMultipliers";

    public override VideoMultiplierSaveModel? Save(VideoMultiplierSaveModel? loaded) => _service.Save();

    public override ValueTask Load(VideoMultiplierSaveModel? model, SaveLoadContext context)
    {
        _service.Load(model);
        return default;
    }
}
