namespace Duskwold.Modules.VideoMultiplier.Persistence;

/// <summary>How the save document reads and restores the video multiplier.</summary>
public interface IVideoMultiplierPersistenceService
{
    VideoMultiplierSaveModel Save();

    void Load(VideoMultiplierSaveModel? saveModel);
}
