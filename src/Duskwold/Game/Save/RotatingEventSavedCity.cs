using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Persistence;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Game.Save;

/// <summary>
/// Takes a finished event's city out of the last saved document, which the next save builds its cities on, so the
/// finished city is gone and the player's current city is the normal one. Before the first save there is nothing. The
/// document's cities are put in anew rather than changed: the last save's worker may still be writing them.
/// </summary>
public sealed class RotatingEventSavedCity : IRotatingEventSavedCity
{
    [Inject] private ISaveService _saveService = null!;

    public void RemoveEventCity(string eventId)
    {
        if (_saveService.GetLastSerializedModel<DuskwoldGamePersistentModel>() is not { cities: { } cities } document)
        {
            return;
        }
        var city = cities.cities.Values.FirstOrDefault(c => c.eventId == eventId && c.isEvent);
        if (city == null)
        {
            return;
        }
        var left = new Dictionary<string, DuskwoldCitySaveModel>(cities.cities);
        left.Remove(city.cityId);
        document.cities = new DuskwoldCitiesSaveModel { cities = left, currentCityLevelId = cities.normalCityId, normalCityId = cities.normalCityId, eventCityId = "" };
    }
}
