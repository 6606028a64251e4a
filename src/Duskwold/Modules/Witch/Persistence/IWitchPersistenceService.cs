namespace Duskwold.Modules.Witch.Persistence;

/// <summary>How the save document reads and restores the witch.</summary>
public interface IWitchPersistenceService
{
    WitchSaveModel Save();

    void Load(WitchSaveModel? saveModel);
}
