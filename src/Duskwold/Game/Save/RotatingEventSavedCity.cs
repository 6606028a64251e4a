using Duskwold.Engine.Injection;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Game.Save;

/// <summary>
/// Takes a finished event's city out of the last saved document, which the next save builds its cities on, so the
/// finished city is gone and the player's current city is the normal one. Before the first save there is nothing.
/// </summary>
public sealed class RotatingEventSavedCity : IRotatingEventSavedCity
{
    [Inject] private ISaveService _saveService = null!;

    public void RemoveEventCity(string eventId)
    {
        if (_saveService.GetLastSerializedModel<DuskwoldGamePersistentModel>()?.cities is not { } cities)
        {
            return;
        }
        var city = cities.cities.Values.FirstOrDefault(c => c.eventId == eventId && c.isEvent);
        if (city == null)
        {
            return;
        }
        cities.cities.Remove(city.cityId);
        cities.currentCityLevelId = cities.normalCityId;
        cities.eventCityId = "";
    }
}
