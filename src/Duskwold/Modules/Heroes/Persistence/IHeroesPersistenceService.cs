namespace Duskwold.Modules.Heroes.Persistence;

/// <summary>How the save document reads and restores the heroes.</summary>
public interface IHeroesPersistenceService
{
    HeroesSaveModel Save();

    void Load(HeroesSaveModel? saveModel, int persistentModelVersion);
}
