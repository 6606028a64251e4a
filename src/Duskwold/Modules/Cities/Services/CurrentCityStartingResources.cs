using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;

namespace Duskwold.Modules.Cities.Services;

/// <summary>The loaded city's starting amounts, from its row of the cities table.</summary>
public sealed class CurrentCityStartingResources(IDuskwoldCitySystem cities) : ICurrentCityStartingResources
{
    public double GetInitialResourceAmount(string currencyType) =>
        (cities.CityToLoad ?? cities.CurrentLoadedCity) is { } city && cities.FindRow(city.Id) is { } row
            ? row.GetInitialResourceAmount(currencyType)
            : 0;
}
