using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Cities.Persistence;

/// <summary>Restores the opened city from the save document: only a record that holds the city's state counts; a
/// city entered for the first time opens fresh.</summary>
public sealed class DuskwoldCityPersistentDataService : ICityPersistentDataService
{
    [Inject] private ISaveService _saveService = null!;

    public bool TryLoadPersistentModel()
    {
        var cities = (_saveService.GetPersistentModel<GamePersistentModelBase>() as ICitiesSaveDocument)?.Cities;
        return cities?.FindCitySave(cities.currentCityLevelId) is not null;
    }
}
