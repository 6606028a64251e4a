namespace Duskwold.Modules.FreeTimedChest.Persistence;

/// <summary>How the save document reads and restores the free timed chest.</summary>
public interface IFreeTimedChestPersistenceService
{
    FreeTimedChestSaveModel Save();

    void Load(FreeTimedChestSaveModel? saveModel);
}
