/*
 * Owns the location controllers, keyed by id, from Initialize to Dispose. Load must follow
 * Initialize, which builds each location locked and would discard restored flags. Unlocking goes
 * through the controller, which tells the listener, and Save then reads the flags back.
 */
using System.Diagnostics.CodeAnalysis;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Locations.Domain;
using Duskwold.Modules.Locations.Persistence;

namespace Duskwold.Modules.Locations.Services;

/// <summary>One controller per row of the locations table, all locked until the save or a reward unlocks them.</summary>
public sealed class LocationsSystem : ILocationsSystem, ILocationsGameService
{
    [Inject] private ILocationsRepository _repository = null!;
    [Inject] private ILocationsEventsListener _eventsListener = null!;
    [Inject] private Log _log = null!;

    private Dictionary<string, LocationController>? _locations;

    /// <summary>
    /// Empty before Initialize and after Dispose, so Save then gives an empty list.
    /// </summary>
    public IEnumerable<ILocationController> Locations => _locations?.Values ?? Enumerable.Empty<LocationController>();

    public void Initialize()
    {
        _locations = new Dictionary<string, LocationController>(StringComparer.Ordinal);
        foreach (var staticModel in _repository.StaticModels)
        {
            var location = new LocationController(new LocationModel(staticModel), _eventsListener);
            location.Initialize();
            // If an id repeats, the later location replaces the earlier one.
            _locations[staticModel.Id] = location;
        }
    }

    public void Dispose()
    {
        foreach (var location in Locations) location.Dispose();
        _locations?.Clear();
        _locations = null;
    }

    public ILocationController? Find(string locationId)
    {
        if (TryFind(locationId, out var location)) return location;
        _log.Error("#LOCATIONS# could not find location with id = " + locationId);
        return null;
    }

    public bool TryFind(string locationId, [NotNullWhen(true)] out ILocationController? location)
    {
        // Null both for an unknown id and while the system is not initialized.
        location = _locations?.GetValueOrDefault(locationId);
        return location != null;
    }

    public void Load(LocationsSystemSaveModel? saveModel)
    {
        if (saveModel is null || _locations is null) return;
        // Entries with no id or an unknown one are skipped, and locations without an entry keep
        // their state. The flag is set directly because Unlock would request a save during the
        // load.
        foreach (var entry in saveModel.locations ?? [])
            if (entry?.id != null && _locations.TryGetValue(entry.id, out var location)) location.IsUnlocked = entry.isUnlocked;
    }

    public LocationsSystemSaveModel Save() => new()
    {
        locations = [.. Locations.Select(l => new LocationSaveModel { id = l.Model.StaticModel.Id, isUnlocked = l.Model.IsUnlocked })],
    };
}
