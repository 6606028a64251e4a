using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Travel.Domain;

namespace Duskwold.Modules.Travel.UseCases;

/// <summary>A developer's journey: from the loaded city to any normal city, chosen among their ids.</summary>
public sealed class TravelShortcuts(ITravelService travel, IDuskwoldCitySystem cities)
{
    /// <summary>The city to travel to.</summary>
    public string sceneId = "";

    /// <summary>The ids of every city that is not an event's, in id order.</summary>
    public IReadOnlyList<string> CityIds =>
        [.. cities.Cities.Values.Select(city => city.Id).Where(id => !cities.IsCityEvent(id)).Order(StringComparer.Ordinal)];

    public Task Travel() => travel.Travel(sceneId, cities.CurrentLoadedCity?.Id ?? "", CancellationToken.None);
}
