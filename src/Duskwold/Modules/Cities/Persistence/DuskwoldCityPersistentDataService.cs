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
        var document = _saveService.GetPersistentModel<DuskwoldGamePersistentModel>();
        return document?.cities?.FindCitySave(document.cities.currentCityLevelId) is not null;
    }
}
