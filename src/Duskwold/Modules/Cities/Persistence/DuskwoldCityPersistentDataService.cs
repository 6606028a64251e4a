using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;

namespace Duskwold.Modules.Cities.Persistence;

/// <summary>
/// Restores the opened city from the save document, part by part in the record's order. Only a record of a city that
/// was played (one that lists buildings) counts: a city entered for the first time loads every part fresh, which
/// starts its resources at the city's starting amounts.
/// </summary>
public sealed class DuskwoldCityPersistentDataService : ICityPersistentDataService
{
    [Inject] private IDuskwoldCityPersistenceService _persistence = null!;
    // The parts reach back into the city system, so they are looked up when the city opens.
    [Inject] private DiContainer _container = null!;

    public bool TryLoadPersistentModel()
    {
        var record = _persistence.LoadedSave is { } cities ? cities.FindCitySave(cities.currentCityLevelId) : null;
        var played = record is { HasBuildings: true };
        foreach (var part in _container.ResolveAll<ICityRecordPart>().OrderBy(part => CityRecordLayout.IndexOf(part.Key)))
        {
            part.Load(played && record!.parts.TryGetValue(part.Key, out var json) ? json.ToString(Newtonsoft.Json.Formatting.None) : null);
        }
        return played;
    }
}
