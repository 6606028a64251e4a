namespace Duskwold.Modules.Buildings.Persistence;

/// <summary>The buildings' part of the current city's record, saved and restored by the city's persistence.</summary>
public interface IBuildingsPersistenceService
{
    BuildingsSaveModel Save();

    void Load(BuildingsSaveModel? saveModel);
}
