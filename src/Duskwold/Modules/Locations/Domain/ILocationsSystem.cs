using Duskwold.Modules.Locations.Persistence;

namespace Duskwold.Modules.Locations.Domain;

/// <summary>The world map's locations and whether each is unlocked.</summary>
public interface ILocationsSystem
{
    IEnumerable<LocationController> Locations { get; }

    LocationController? Find(string locationId);

    bool TryFind(string locationId, out LocationController? location);

    void Load(LocationsSystemSaveModel? saveModel);

    LocationsSystemSaveModel Save();
}
