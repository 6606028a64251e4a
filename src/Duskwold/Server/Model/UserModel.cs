using Newtonsoft.Json;

namespace Duskwold.Server.Model;

/// <summary>
/// The server's record of the player, filled in place from every reply that carries "player".
/// Resource amounts and the nick are observable so that screens follow server changes.
/// </summary>
public class UserModel : Duskwold.Framework.Pools.Mvc.IModel
{
    public int funnel = -1;
    public string id_user = "";
    public string? clanId;
    public string? clanName;
    public Dictionary<string, string>? clanVisuals;
    public int clanLeaveDate;
    public int clanExpelDate;
    public string avatar_character = "";
    public ReactiveProperty<string> nick = new("");
    public string device = "";
    public string data = "";
    public string last_attack_recieved = "";
    public string shield_until = "";
    public string jewel = "";

    // The server sends every pending request each time: a merge would keep an answered or withdrawn one for ever.
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)] protected Dictionary<string, int>? pending_friend_invitations;

    private readonly Dictionary<string, ReactiveProperty<int>> _resources = new();

    public ReactiveProperty<int> elo = new(0);
    public Dictionary<string, SocialNetworkData> social_network_data = new();
    public bool isfirstSessionOfDay;
    [JsonIgnore] public bool isTutorialRunning;
    [JsonIgnore] public string? currentTutorialId;
    public int first_session;
    public string arena_rank = "notRanked";
    public int data_save_time;
    public string test_ab_current = "";
    public string test_ab_current_variant = "";
    public string test_ab_data_variant = "";

    [JsonProperty("attribution_adset_id")] public string? AttributionAdsetId;
    [JsonProperty("is_retargeting")] public string? IsRetargeting;
    [JsonProperty("attribution_id")] public string? ServerAttributionId;
    [JsonProperty("media_source")] public string? MediaSource;
    [JsonProperty("campaign")] public string? Campaign;
    [JsonProperty("attribution_adset")] public string? AdSet;
    [JsonProperty("attribution_channel")] public string? AttributionChannel;
    [JsonProperty("attribution_ad_type")] public string? AttributionAdType;
    [JsonProperty("advertising_id")] public string? AdvertisingId;

    /// <summary>
    /// Server-held amounts by resource id, each an observable the screens bind to. Only code sets them (a reply through
    /// <see cref="SetResources"/>); the JSON reader never fills them.
    /// </summary>
    [JsonIgnore] public Dictionary<string, ReactiveProperty<int>> resources => _resources;

    /// <summary>A reply's "resources", for the JSON reader: read as plain amounts, each then set on its observable.</summary>
    [JsonProperty("resources", ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public Dictionary<string, int>? RepliedResources
    {
        set
        {
            if (value != null)
                SetResources(value);
        }
    }

    /// <summary>
    /// Takes the server's amounts: a known id keeps its observable and takes the new value (its subscribers hear it
    /// in this call), a new id is added, ids not named keep their amounts.
    /// </summary>
    public void SetResources(IReadOnlyDictionary<string, int> amounts)
    {
        foreach (var (id, amount) in amounts)
        {
            if (_resources.TryGetValue(id, out var existing))
                existing.Value = amount;
            else
                _resources[id] = new ReactiveProperty<int>(amount);
        }
    }

    [JsonIgnore] public string Id { get => id_user; set { } }
    [JsonIgnore] public string LastAttackRecieved { get => last_attack_recieved; set { } }
    [JsonIgnore] public string ShieldUntil { get => shield_until; set { } }

    [JsonIgnore]
    public IEnumerable<string> PendingFriendInvitations =>
        pending_friend_invitations?.Keys ?? Enumerable.Empty<string>();

    [JsonIgnore] public bool IsUserModelLinked => social_network_data.Count > 0;

    [JsonIgnore]
    public string player_tag_1 =>
        string.IsNullOrEmpty(test_ab_current) || string.IsNullOrEmpty(test_ab_current_variant)
            ? "default"
            : test_ab_current + "/" + test_ab_current_variant;
}
