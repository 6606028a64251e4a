using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;

namespace Duskwold.Modules.Cities.Persistence;

/// <summary>Restores the opened city from the save document: only a record that holds the city's state counts; a
/// city entered for the first time opens fresh.</summary>
public sealed class DuskwoldCityPersistentDataService : ICityPersistentDataService
{
    [Inject] private IDuskwoldCityPersistenceService _persistence = null!;

    public bool TryLoadPersistentModel() =>
        _persistence.LoadedSave is { } cities && cities.FindCitySave(cities.currentCityLevelId) is not null;
}
