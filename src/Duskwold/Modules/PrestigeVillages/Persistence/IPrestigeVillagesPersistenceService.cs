namespace Duskwold.Modules.PrestigeVillages.Persistence;

/// <summary>How the save document reads and restores the prestige villages.</summary>
public interface IPrestigeVillagesPersistenceService
{
    PrestigeVillagesSaveModel Save();

    void Load(PrestigeVillagesSaveModel? saveModel, bool shouldRecalculateEnvironment);
}
