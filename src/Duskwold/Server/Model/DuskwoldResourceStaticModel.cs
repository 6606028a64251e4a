using Newtonsoft.Json;
using velmora.resources;

namespace Duskwold.Server.Model;

/// <summary>The game's resource and currency row.</summary>
public class DuskwoldResourceStaticModel : ResourceStaticModel
{
    public bool is_castle;
    public bool is_inventory;
    public int order;

    [JsonProperty("max_amount")] public int maxAmount;

    public string category = "";
}
