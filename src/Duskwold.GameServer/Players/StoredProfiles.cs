using Duskwold.GameServer.Protocol;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Players;

/// <summary>
/// What the replies take of a player's stored profile (the free-form part of the account, a few KB once a player has
/// logged in a while): the "player" record's members and the main character's template. Read once per stored text
/// and kept by the player: a reply with the player's records would otherwise parse the whole profile, twice. A text
/// kept is compared with the stored one at each ask (the account's row is what the writer would read,
/// <see cref="Accounts.Users"/>), so a changed profile is read again at once.
/// </summary>
public sealed class StoredProfiles
{
    /// <summary>The profile's members the "player" record carries as texts, in its order.</summary>
    public static readonly string[] RecordTexts =
    [
        "test_ab_current", "test_ab_current_variant", "test_ab_data_variant", "is_retargeting", "media_source", "campaign",
        "advertising_id", "adset_id", "attribution_device_id", "adset_name", "channel", "ad_type",
        "rotating_event_id", "rotating_events_claimed_rewards", "rotating_events_claimed_premium_rewards",
        "rotating_events_last_claimed_event_ranking",
    ];

    /// <summary>The profile's member naming the main character's template, once it evolved.</summary>
    public const string TemplateKey = "main_character";

    /// <summary>What a player who never changed the profile has stored.</summary>
    private const string EmptyProfile = "{}";

    private static readonly ProfileParts NoProfile = new(EmptyProfile, "{}", Array.ConvertAll(RecordTexts, _ => ""), null);

    /// <summary>The most players whose profile's parts are kept (the longest unasked dropped first).</summary>
    public const int MostKept = 2048;

    private readonly RecentlyAsked<ProfileParts> _kept = new(MostKept);

    /// <summary>The parts of the player's stored profile text.</summary>
    public ProfileParts Of(string user, string text)
    {
        if (text == EmptyProfile)
            return NoProfile;
        if (_kept.Find(user) is { } kept && (ReferenceEquals(kept.Text, text) || kept.Text == text))
            return kept;
        var profile = Parse(text);
        var parts = new ProfileParts(text, WireJson.Write(profile["social_network_data"] ?? new JObject()),
            Array.ConvertAll(RecordTexts, key => (string?)profile[key] ?? ""), (string?)profile[TemplateKey]);
        _kept.Keep(user, parts);
        return parts;
    }

    /// <summary>As <see cref="JObject.Parse(string)"/> reads it (its settings and its check for trailing text), on pooled buffers.</summary>
    private static JObject Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { ArrayPool = PooledChars.Shared };
        var profile = JObject.Load(reader);
        while (reader.Read())
        {
        }
        return profile;
    }
}

/// <summary>A stored profile's text and what the replies take of it: the social network data as written out, the
/// record's texts (<see cref="StoredProfiles.RecordTexts"/>, "" where absent) and the main character's template (null
/// where absent). Only ever read once made.</summary>
public sealed record ProfileParts(string Text, string SocialNetworkData, string[] Texts, string? TemplateId);
