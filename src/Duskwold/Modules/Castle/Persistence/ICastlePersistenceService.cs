namespace Duskwold.Modules.Castle.Persistence;

/// <summary>How the save document reads and restores the castle.</summary>
public interface ICastlePersistenceService
{
    CastleSaveModel Save();

    void Load(CastleSaveModel? saveModel);
}
