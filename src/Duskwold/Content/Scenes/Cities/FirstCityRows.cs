using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;

namespace Duskwold.Content.Scenes.Cities;

/// <summary>
/// The rows of the first cities, used until the configuration binds the cities table: one per city scene of
/// <see cref="FirstCities"/>, with its biome and villager type. Says so once in the log.
/// </summary>
public sealed class FirstCityRows : ICityStaticModelsService
{
    [Inject] private Log _log = null!;
    private bool _said;

    public static IReadOnlyList<DuskwoldCityGameStaticModel> Rows { get; } =
    [
        Row("CITY_01", FirstCities.Grassland, eBiomeType.Grasslands, "normal", false),
        Row("CITY_02", FirstCities.Islands, eBiomeType.Islands, "fisher", false),
        Row("CITY_03", FirstCities.Desert, eBiomeType.Desert, "nomad", false),
        Row("CITY_EVENT_50", FirstCities.Festival, eBiomeType.Grasslands, "reveler", true),
    ];

    public IEnumerable<CityStaticModel> Cities
    {
        get
        {
            if (!_said) _log.Info("#CITY# no cities table is bound: using the first content set's cities");
            _said = true;
            return Rows;
        }
    }

    private static DuskwoldCityGameStaticModel Row(string id, string scene, eBiomeType theme, string villagers, bool isEvent) => new()
    {
        id = id,
        sceneName = scene,
        theme = (int)theme,
        isEvent = isEvent,
        expectedMultiplier = 1,
        villager_type = villagers,
    };
}
