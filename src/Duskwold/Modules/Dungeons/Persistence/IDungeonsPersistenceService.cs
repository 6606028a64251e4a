namespace Duskwold.Modules.Dungeons.Persistence;

/// <summary>How the save document reads and restores the dungeons.</summary>
public interface IDungeonsPersistenceService
{
    DungeonsSystemSaveModel Save();

    void Load(DungeonsSystemSaveModel? saveModel);
}
