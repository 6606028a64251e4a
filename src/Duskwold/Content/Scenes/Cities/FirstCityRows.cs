using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Server.Configuration;

namespace Duskwold.Content.Scenes.Cities;

/// <summary>The rows of the first cities, one per city scene of <see cref="FirstCities"/>, for a configuration
/// without a cities table.</summary>
public sealed class FirstCityRows : IDefaultCityRows
{
    public IReadOnlyList<DuskwoldCityGameStaticModel> Rows { get; } =
    [
        Row("CITY_01", FirstCities.Grassland, eBiomeType.Grasslands, "normal", false),
        Row("CITY_02", FirstCities.Islands, eBiomeType.Islands, "fisher", false),
        Row("CITY_03", FirstCities.Desert, eBiomeType.Desert, "nomad", false),
        Row("CITY_50", FirstCities.Festival, eBiomeType.Grasslands, "reveler", true),
    ];

    private static DuskwoldCityGameStaticModel Row(string id, string scene, eBiomeType theme, string villagers, bool isEvent) => new()
    {
        id = id,
        scene = scene,
        theme = theme,
        is_event = isEvent,
        expected_multiplier = 1,
        villager_type = villagers,
    };
}
