/*
 * Forwards saving and loading to ILocationsSystem, so the save section depends on these two calls
 * and not on the whole system.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Locations.Domain;

namespace Duskwold.Modules.Locations.Persistence;

public sealed class LocationsPersistenceService : ILocationsPersistenceService
{
    [Inject] private ILocationsSystem _system = null!;

    public LocationsSystemSaveModel Save() => _system.Save();

    public void Load(LocationsSystemSaveModel? saveModel) => _system.Load(saveModel);
}
