using Duskwold.Modules.Cities.Domain;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Modules.Cities.Persistence;

/// <summary>The state of one city when it was left.</summary>
public class DuskwoldCitySaveModel
{
    public string cityId = "";

    /// <summary>The latest server time the city was saved at while it was played: never before an earlier record's, so
    /// a clock set back and put right since gives the city no absence for the hours it was behind.</summary>
    public int timestamp;
    public bool isEvent;
    public string? eventId;

    /// <summary>The features' parts of the record ("currencies", "buildings", ...), each a member of its own: parsed
    /// tokens in a record read from a save, the parts' JSON as it is (a <see cref="JRaw"/> of its UTF-8 bytes) in one the game wrote.</summary>
    [JsonExtensionData] public IDictionary<string, JToken> parts = new Dictionary<string, JToken>();

    /// <summary>Whether the record holds a city that was played: its buildings part lists at least one building.</summary>
    [JsonIgnore]
    public bool HasBuildings => parts.TryGetValue(CityRecordLayout.Buildings, out var buildings) && (buildings is JRaw { Value: { } text } ? JToken.Parse(text.ToString()!) : buildings) switch
    {
        JArray list => list.Count > 0,
        JObject record => record.Properties().Any(p => p.Value is JArray { Count: > 0 }),
        _ => false,
    };
}
