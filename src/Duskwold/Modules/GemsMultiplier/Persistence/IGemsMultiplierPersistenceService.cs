namespace Duskwold.Modules.GemsMultiplier.Persistence;

/// <summary>How the save document reads and restores the gems multiplier.</summary>
public interface IGemsMultiplierPersistenceService
{
    GemsMultiplierSaveModel Save();

    void Load(GemsMultiplierSaveModel? saveModel);
}
