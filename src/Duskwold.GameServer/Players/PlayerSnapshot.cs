using Duskwold.GameServer.Storage;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Players;

/// <summary>
/// What the "player" record is made of, read inside the call's transaction; the record itself (a few dozen members)
/// is made by <see cref="ToJson"/> after the commit, so the store's one writer spends no time on it. Whatever can
/// fail (reading the stored profile) is done here, in the transaction, so a call is never applied and then faulted.
/// </summary>
public sealed class PlayerSnapshot
{
    private static readonly string[] ProfileTexts =
    [
        "test_ab_current", "test_ab_current_variant", "test_ab_data_variant", "is_retargeting", "media_source", "campaign",
        "advertising_id", "adset_id", "attribution_device_id", "adset_name", "channel", "ad_type",
        "rotating_event_id", "rotating_events_claimed_rewards", "rotating_events_claimed_premium_rewards",
        "rotating_events_last_claimed_event_ranking",
    ];

    private readonly string _user;
    private readonly StoreRow _row;
    private readonly Dictionary<string, long> _held;
    private readonly JObject _pendingInvitations;
    private readonly IReadOnlyList<string> _premiumIds;
    private readonly JToken _socialNetworkData;
    private readonly string[] _profileTexts;

    public PlayerSnapshot(string user, StoreRow row, Dictionary<string, long> held, JObject pendingInvitations, IReadOnlyList<string> premiumIds)
    {
        _user = user;
        _row = row;
        _held = held;
        _pendingInvitations = pendingInvitations;
        _premiumIds = premiumIds;
        var profile = JObject.Parse(row.Text("profile"));
        _socialNetworkData = profile["social_network_data"] ?? new JObject();
        _profileTexts = Array.ConvertAll(ProfileTexts, key => (string?)profile[key] ?? "");
    }

    public JObject ToJson()
    {
        var row = _row;
        var resources = new JObject();
        foreach (var currency in _premiumIds)
            resources[currency] = _held.GetValueOrDefault(currency);
        var player = new JObject
        {
            ["funnel"] = -1,
            ["id_user"] = _user,
            ["nick"] = row.TextOrNull("full_nick") ?? row.Text("nick"),
            ["avatar_character"] = row.Text("avatar"),
            ["jewel"] = row.Text("jewel"),
            ["resources"] = resources,
            ["pending_friend_invitations"] = _pendingInvitations,
            ["first_session"] = row.Long("first_session"),
            ["data_save_time"] = row.Long("data_save_time"),
            ["clanId"] = null,
            ["clanName"] = null,
            ["clanVisuals"] = null,
            ["clanLeaveDate"] = 0,
            ["clanExpelDate"] = 0,
            ["device"] = row.Text("device"),
            ["data"] = "",
            ["last_attack_recieved"] = "",
            ["shield_until"] = "",
            ["elo"] = 0,
            ["social_network_data"] = _socialNetworkData,
            ["arena_rank"] = "notRanked",
        };
        for (var i = 0; i < ProfileTexts.Length; i++)
            player[ProfileTexts[i]] = _profileTexts[i];
        return player;
    }
}
