namespace Duskwold.Modules.Cities.Persistence;

/// <summary>The save document's part for the cities; each city's own record belongs to the city module.</summary>
public class DuskwoldCitiesSaveModel
{
    public string normalCityId = "";
    public string currentCityLevelId = "";
}
