using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Locations.Domain;
using Duskwold.Modules.Locations.Persistence;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Locations.Services;

/// <summary>One controller per row of the locations table, all locked until the save or a reward unlocks them.</summary>
public sealed class LocationsSystem : ILocationsSystem, ILocationsGameService
{
    [Inject] private DuskwoldGameStaticModel? _gameStaticModel = null;
    [Inject] private ILocationsEventsListener _eventsListener = null!;
    [Inject] private Log _log = null!;

    private Dictionary<string, LocationController>? _locations;

    public IEnumerable<LocationController> Locations => _locations?.Values ?? Enumerable.Empty<LocationController>();

    public void Initialize()
    {
        _locations = new Dictionary<string, LocationController>(StringComparer.Ordinal);
        foreach (var row in _gameStaticModel?.locations?.Values ?? Enumerable.Empty<Server.Configuration.LocationGameStaticModel>())
            _locations[row.id] = new LocationController(row, _eventsListener);
    }

    public void Dispose()
    {
        _locations?.Clear();
        _locations = null;
    }

    public LocationController? Find(string locationId)
    {
        if (TryFind(locationId, out var location)) return location;
        _log.Error("#LOCATIONS# could not find location with id = " + locationId);
        return null;
    }

    public bool TryFind(string locationId, out LocationController? location)
    {
        location = null;
        return _locations is not null && _locations.TryGetValue(locationId, out location);
    }

    public void Load(LocationsSystemSaveModel? saveModel)
    {
        if (saveModel is null) return;
        foreach (var entry in saveModel.locations)
            if (TryFind(entry.id, out var location)) location!.IsUnlocked = entry.isUnlocked;
    }

    public LocationsSystemSaveModel Save() => new() { locations = [.. Locations.Select(l => new LocationSaveModel { id = l.Id, isUnlocked = l.IsUnlocked })] };
}
