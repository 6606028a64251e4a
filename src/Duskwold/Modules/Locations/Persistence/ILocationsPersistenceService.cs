namespace Duskwold.Modules.Locations.Persistence;

/// <summary>How the save document reads and restores the locations.</summary>
public interface ILocationsPersistenceService
{
    LocationsSystemSaveModel Save();

    void Load(LocationsSystemSaveModel? saveModel);
}
