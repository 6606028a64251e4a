namespace Duskwold.Modules.ChestPaths.Persistence;

/// <summary>How the save document reads and restores the chest paths.</summary>
public interface IChestPathPersistenceService
{
    ChestPathsSaveModel Save();

    void Load(ChestPathsSaveModel? saveModel);
}
