using System.Text.Json.Serialization;

namespace Duskwold.Modules.Villagers.Domain;

/// <summary>A row of the upkeep table: for a city (its code, "C01") from a population on, the amounts per villager.</summary>
public sealed class DuskwoldCityUpkeepStaticModel
{
    [JsonPropertyName("id")] public string id { get; set; } = "";
    [JsonPropertyName("city")] public string cityCode { get; set; } = "";
    [JsonPropertyName("population")] public int population { get; set; }
    [JsonPropertyName("currencies_per_population")] public string[] currenciesPerPopulation { get; set; } = [];
    [JsonPropertyName("amounts_per_population")] public float[] amountsPerPopulation { get; set; } = [];
}
