using Newtonsoft.Json;

namespace Duskwold.Server.Model;

/// <summary>
/// The exchanges the player sent and received, by exchange id. A reply that clears either map to nothing leaves it
/// reading as a new empty map, so no reader meets a missing map.
/// </summary>
public class ExchangesDynamicModel
{
    private Dictionary<string, ExchangeDynamicModel>? _sent = new();
    private Dictionary<string, ExchangeDynamicModel>? _received = new();

    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public Dictionary<string, ExchangeDynamicModel>? sent
    {
        get => _sent ?? new();
        set => _sent = value;
    }

    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public Dictionary<string, ExchangeDynamicModel>? received
    {
        get => _received ?? new();
        set => _received = value;
    }
}
