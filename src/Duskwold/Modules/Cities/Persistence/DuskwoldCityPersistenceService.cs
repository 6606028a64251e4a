using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Time.Clock;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.RotatingEvents.Domain;

namespace Duskwold.Modules.Cities.Persistence;

/// <summary>
/// Writes the cities part of the save document around the loaded city and, on load, opens the saved city. The
/// current city written is the travel destination when one is set, so the document saved just before a travel
/// names where the player goes, while the recorded state is still the origin's.
/// </summary>
public sealed class DuskwoldCityPersistenceService : IDuskwoldCityPersistenceService
{
    [Inject] private IDuskwoldCitySystem _citySystem = null!;
    [Inject] private Log _log = null!;
    [Inject(Optional = true)] private ITimeService? _time = null;
    // The parts (currencies, buildings...) reach back into the city system, so they are looked up when the first record
    // is written, once: they are single instances, and a save comes every few seconds.
    [Inject] private DiContainer _container = null!;
    private ICityRecordPart[]? _parts;

    public DuskwoldCitiesSaveModel Save(DuskwoldCitiesSaveModel? oldSave)
    {
        var current = _citySystem.CityToLoad ?? _citySystem.CurrentLoadedCity;
        if (current is null) return oldSave ?? new DuskwoldCitiesSaveModel();
        var currentId = current.Id;
        var isEvent = _citySystem.IsCityEvent(currentId);
        var save = new DuskwoldCitiesSaveModel { currentCityLevelId = currentId };
        if (oldSave != null)
        {
            save.normalCityId = isEvent ? oldSave.normalCityId : currentId;
            save.eventCityId = isEvent ? currentId : oldSave.eventCityId;
            save.cities = new Dictionary<string, DuskwoldCitySaveModel>(oldSave.cities);
        }
        else
        {
            save.normalCityId = currentId;
            save.eventCityId = "";
        }
        if (_citySystem.CurrentLoadedCity is { } loaded)
        {
            var isEventCity = _citySystem.IsCityEvent(loaded.Id);
            var now = _time?.RealTime ?? 0;
            var record = new DuskwoldCitySaveModel
            {
                cityId = loaded.Id,
                timestamp = save.cities.TryGetValue(loaded.Id, out var earlier) ? Math.Max(now, earlier.timestamp) : now,
                isEvent = isEventCity,
                eventId = isEventCity ? RunningEventId() : null,
            };
            foreach (var part in _parts ??= [.. _container.ResolveAll<ICityRecordPart>()])
            {
                // The part's text is JSON already: the record keeps it as it is rather than as parsed tokens.
                if (part.SaveToken() is { } json)
                {
                    record.parts[part.Key] = json;
                }
            }
            if (record.cityId == save.normalCityId || record.cityId == save.eventCityId) save.cities[record.cityId] = record;
        }
        // a dictionary's removals leave its enumeration valid
        foreach (var id in save.cities.Keys)
        {
            if (id != save.normalCityId && id != save.eventCityId) save.cities.Remove(id);
        }
        return save;
    }

    /// <summary>The week's run an event city is played in. Its record names it: once that run has finished, the
    /// event's module takes the record out and sends the player home, while the game runs or on the next start. Looked
    /// up when a record is written, as the parts are: the event reaches back into the city system too.</summary>
    private string? RunningEventId() =>
        _container.TryResolve<IRotatingEventsSystem>(out var events) ? events.EventController?.Model.DynamicModel.Id : null;

    public DuskwoldCitiesSaveModel? LoadedSave { get; private set; }

    public async Task Load(DuskwoldCitiesSaveModel? saveModel, CancellationToken cancellationToken)
    {
        var save = saveModel ?? new DuskwoldCitiesSaveModel();
        LoadedSave = save;
        var city = _citySystem.FindCity(save.currentCityLevelId);
        if (city is null)
        {
            _log.Error("#CITIES# could not find any city with id = " + save.currentCityLevelId);
            // a save naming a city that is no longer configured opens the player's normal city, then the first one
            city = _citySystem.FindCity(save.normalCityId) ?? _citySystem.FindCity(DuskwoldCitiesSaveModel.FIRST_CITY);
            if (city is null) return;
            _log.Warning("#CITIES# opening " + city.Id + " instead");
        }
        _citySystem.SetCurrentNormalCity(save.normalCityId);
        await _citySystem.LoadCity(city.Model.level, cancellationToken);
    }
}
