using Duskwold.GameServer.Protocol;
using Duskwold.GameServer.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Players;

/// <summary>
/// What the "player" record is made of, read in a store transaction (a call's own for a refusal, a read of its own
/// after the commit for a success); the record itself (a few dozen members) is written by <see cref="WriteTo"/> while
/// the reply is made, so the store's one writer spends no time on it. What can fail (reading the stored profile) is
/// done here.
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

    /// <summary>What a player who never changed the profile has stored.</summary>
    private const string EmptyProfile = "{}";

    private static readonly string[] NoProfileTexts = Array.ConvertAll(ProfileTexts, _ => "");

    /// <summary>
    /// The last stored profile read, with what the record takes of it. Most players' profiles are alike (a login
    /// leaves the day's neighbour request in it), so most calls read none; what is kept is only ever written out.
    /// </summary>
    private static volatile ProfileParts? _lastProfile;

    private readonly string _user;
    private readonly StoreRow _account;
    private readonly long[] _held;
    private readonly JObject _pendingInvitations;
    private readonly IReadOnlyList<string> _premiumIds;
    private readonly JToken _socialNetworkData;
    private readonly string[] _profileTexts;
    private readonly EventStanding? _event;

    /// <param name="account">The user's row (<see cref="Accounts.Users"/>).</param>
    /// <param name="held">The amount of each of <paramref name="premiumIds"/>, in their order.</param>
    /// <param name="event">The player's standing in the current run of the rotating event, or null when none runs.</param>
    public PlayerSnapshot(string user, StoreRow account, long[] held, JObject pendingInvitations, IReadOnlyList<string> premiumIds,
        EventStanding? @event)
    {
        _user = user;
        _event = @event;
        _account = account;
        _held = held;
        _pendingInvitations = pendingInvitations;
        _premiumIds = premiumIds;
        var text = account.Text("profile");
        if (text == EmptyProfile)
        {
            _socialNetworkData = new JObject();
            _profileTexts = NoProfileTexts;
            return;
        }
        if (_lastProfile is not { } parts || parts.Text != text)
        {
            var profile = ParseProfile(text);
            _lastProfile = parts = new ProfileParts(text, profile["social_network_data"] ?? new JObject(),
                Array.ConvertAll(ProfileTexts, key => (string?)profile[key] ?? ""));
        }
        _socialNetworkData = parts.SocialNetworkData;
        _profileTexts = parts.Texts;
    }

    /// <summary>As <see cref="JObject.Parse(string)"/> reads it (its settings and its check for trailing text), on pooled buffers.</summary>
    private static JObject ParseProfile(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { ArrayPool = PooledChars.Shared };
        var profile = JObject.Load(reader);
        while (reader.Read())
        {
        }
        return profile;
    }

    /// <summary>
    /// Writes the record straight into the reply rather than building it as tokens first: it is the largest part of
    /// most replies, and its few dozen members as tokens were most of what a call left for the garbage collector.
    /// </summary>
    public void WriteTo(JsonWriter json)
    {
        json.WriteStartObject();
        Member(json, "funnel", -1);
        Member(json, "id_user", _user);
        Member(json, "nick", _account.TextOrNull("full_nick") ?? _account.Text("nick"));
        Member(json, "avatar_character", _account.Text("avatar"));
        Member(json, "jewel", _account.Text("jewel"));
        json.WritePropertyName("resources");
        json.WriteStartObject();
        for (var i = 0; i < _premiumIds.Count; i++)
            Member(json, _premiumIds[i], _held[i]);
        json.WriteEndObject();
        json.WritePropertyName("pending_friend_invitations");
        _pendingInvitations.WriteTo(json);
        Member(json, "first_session", _account.Long("first_session"));
        Member(json, "data_save_time", _account.Long("data_save_time"));
        Member(json, "clanId", null);
        Member(json, "clanName", null);
        Member(json, "clanVisuals", null);
        Member(json, "clanLeaveDate", 0);
        Member(json, "clanExpelDate", 0);
        Member(json, "device", _account.Text("device"));
        Member(json, "data", "");
        Member(json, "last_attack_recieved", "");
        Member(json, "shield_until", "");
        Member(json, "elo", 0);
        json.WritePropertyName("social_network_data");
        _socialNetworkData.WriteTo(json);
        Member(json, "arena_rank", "notRanked");
        for (var i = 0; i < ProfileTexts.Length; i++)
            Member(json, ProfileTexts[i], EventText(i) ?? _profileTexts[i]);
        json.WriteEndObject();
    }

    /// <summary>The event's members come from the player's standing in the current run, not from the profile; null for the others.</summary>
    private string? EventText(int profileText) => ProfileTexts[profileText] switch
    {
        "rotating_event_id" => _event?.RunId ?? "",
        "rotating_events_claimed_rewards" => _event?.Claimed ?? "",
        "rotating_events_claimed_premium_rewards" => _event?.ClaimedPremium ?? "",
        _ => null,
    };

    /// <summary>A stored profile's text and the members of the record made of it.</summary>
    private sealed record ProfileParts(string Text, JToken SocialNetworkData, string[] Texts);

    private static void Member(JsonWriter json, string name, string? value)
    {
        json.WritePropertyName(name);
        json.WriteValue(value);
    }

    private static void Member(JsonWriter json, string name, long value)
    {
        json.WritePropertyName(name);
        json.WriteValue(value);
    }
}
