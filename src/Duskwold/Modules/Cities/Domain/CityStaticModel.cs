using System.Text.Json.Serialization;

namespace Duskwold.Modules.Cities.Domain;

/// <summary>A row of the cities table as the city framework needs it.</summary>
public class CityStaticModel
{
    [JsonPropertyName("id")] public string id { get; set; } = "";
    [JsonPropertyName("scene")] public string sceneName { get; set; } = "";
    [JsonPropertyName("initial_money")] public double initialMoney { get; set; }
}
