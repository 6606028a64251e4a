using Newtonsoft.Json;
using Duskwold.Rules.Buildings;
using Duskwold.Rules.Sales;

namespace Duskwold.Server.Model;

/// <summary>
/// The game's server-fed data: the framework tables with the game's rows, plus the friendship-reward claims, the
/// exchanges between friends and the rotating event the server assigns now.
/// </summary>
public class DuskwoldGameDynamicModel : GameDynamicModel<PlayerDynamicModel, CharacterDynamicModel, ItemDynamicModel,
    BuildingDynamicModel, InventoryDynamicModel, ProgressDynamicModel, StatisticsDynamicModel, DuskwoldInboxDynamicModel,
    SaleDynamicModel, IncrementalSaleDynamicModel, DuskwoldFriendsDynamicModel, SuggestedFriendsModel>
{
    private readonly Dictionary<string, FriendshipRewardGameDynamicModel> _friendshipRewards = new();

    /// <summary>
    /// The claim state by reward id. Writing merges into the one map: a known id keeps its object, which takes the
    /// written object's non-null values; a new id is added; nothing is removed. Holders of the map see the update.
    /// </summary>
    [JsonProperty("friendshipRewards", ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public Dictionary<string, FriendshipRewardGameDynamicModel>? FriendshipRewards
    {
        get => _friendshipRewards;
        set
        {
            if (value != null)
                _jsonSystem.PopulateDictionary(_friendshipRewards, value);
        }
    }

    private ExchangesDynamicModel _exchanges = new();

    [JsonProperty("exchanges")]
    public ExchangesDynamicModel? Exchanges
    {
        get => _exchanges;
        set => _exchanges = value ?? new();
    }

    /// <summary>The rotating event the server assigns now; null when there is none.</summary>
    [JsonProperty("rotatingEvent")] public RotatingEventGameDynamicModel? RotatingEvent { get; set; }
}
