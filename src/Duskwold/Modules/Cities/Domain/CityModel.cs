using Duskwold.Server.Configuration;
namespace Duskwold.Modules.Cities.Domain;

/// <summary>A configured city and its number (taken from the id: "CITY_01" is 1).</summary>
public sealed class CityModel(int level, DuskwoldCityGameStaticModel staticModel)
{
    public DuskwoldCityGameStaticModel staticModel = staticModel;
    public int level = level;
}
