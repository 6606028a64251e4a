namespace Duskwold.Modules.Cities.Persistence;

/// <summary>The save document's part for the cities: which city opens, the player's normal city, the event city
/// last visited, and the records of those two (every other city's state is dropped).</summary>
public class DuskwoldCitiesSaveModel
{
    public const string FIRST_CITY = "CITY_01";

    public string currentCityLevelId = FIRST_CITY;
    public Dictionary<string, DuskwoldCitySaveModel> cities = [];
    public string normalCityId = FIRST_CITY;
    public string eventCityId = "";

    public DuskwoldCitySaveModel? FindCitySave(string cityId) => cities.GetValueOrDefault(cityId);
}
