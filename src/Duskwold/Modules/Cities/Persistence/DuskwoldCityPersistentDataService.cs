using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Persistence;
using Duskwold.Modules.Cities.Domain;

namespace Duskwold.Modules.Cities.Persistence;

/// <summary>Restores the opened city from the save document: only a record that holds the city's state counts; a
/// city entered for the first time opens fresh. The buildings of the record go back into the buildings.</summary>
public sealed class DuskwoldCityPersistentDataService : ICityPersistentDataService
{
    [Inject] private IDuskwoldCityPersistenceService _persistence = null!;
    [Inject(Optional = true)] private IBuildingsPersistenceService? _buildings = null;

    public bool TryLoadPersistentModel()
    {
        if (_persistence.LoadedSave is not { } cities || cities.FindCitySave(cities.currentCityLevelId) is not { } record)
            return false;
        if (record.buildings is { buildings.Count: > 0 })
            _buildings?.Load(record.buildings);
        return true;
    }
}
