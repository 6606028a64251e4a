/*
 * Adds the game's own columns to the base city row, each matched by its JSON name;
 * CitiesDictionary pairs a row with the number parsed from its id in a CityModel.
 */
using System.Text.Json.Serialization;

namespace Duskwold.Modules.Cities.Domain;

/// <summary>The game's row of the cities table.</summary>
public class DuskwoldCityGameStaticModel : CityStaticModel
{
    [JsonPropertyName("theme")] public int theme { get; set; }
    [JsonPropertyName("is_event")] public bool isEvent { get; set; }
    [JsonPropertyName("expected_multiplier")] public float expectedMultiplier { get; set; }
    /// <summary>
    /// Stays null when the row lacks the column, so check before indexing; the other nullable
    /// columns behave alike.
    /// </summary>
    [JsonPropertyName("infinite_resources")] public string[]? infiniteResources { get; set; }
    [JsonPropertyName("initial_resources")] public string[]? initialResources { get; set; }
    [JsonPropertyName("initial_resources_amounts")] public int[]? initialResourcesAmounts { get; set; }
    [JsonPropertyName("population_amounts")] public int[]? populationAmounts { get; set; }
    [JsonPropertyName("size_names")] public string[]? sizeNames { get; set; }
    [JsonPropertyName("villager_type")] public string? villager_type { get; set; }
}
