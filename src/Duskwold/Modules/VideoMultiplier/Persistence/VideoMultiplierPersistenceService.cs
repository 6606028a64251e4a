using Duskwold.Modules.VideoMultiplier.Domain;

namespace Duskwold.Modules.VideoMultiplier.Persistence;

public sealed class VideoMultiplierPersistenceService(IVideoMultiplierService service) : IVideoMultiplierPersistenceService
{
    public VideoMultiplierSaveModel Save() => service.Save();

    public void Load(VideoMultiplierSaveModel? saveModel) => service.Load(saveModel);
}
