using Duskwold.GameServer.Protocol;
using Duskwold.GameServer.Storage;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Players;

/// <summary>
/// What the "player" record is made of, read in a store transaction (a call's own for a refusal, a read of its own
/// after the commit for a success); the record itself (a few dozen members) is written by <see cref="WriteTo"/> while
/// the reply is made, so the store's one writer spends no time on it. What can fail (reading the stored profile) is
/// done before (<see cref="StoredProfiles"/>).
/// </summary>
public sealed class PlayerSnapshot
{
    private readonly string _user;
    private readonly StoreRow _account;
    private readonly long[] _held;
    private readonly JObject _pendingInvitations;
    private readonly IReadOnlyList<string> _premiumIds;
    private readonly string _socialNetworkData;
    private readonly string[] _profileTexts;
    private readonly EventStanding? _event;

    /// <param name="account">The user's row (<see cref="Accounts.Users"/>).</param>
    /// <param name="profile">What the record takes of the user's stored profile (<see cref="StoredProfiles"/>).</param>
    /// <param name="held">The amount of each of <paramref name="premiumIds"/>, in their order.</param>
    /// <param name="event">The player's standing in the current run of the rotating event, or null when none runs.</param>
    public PlayerSnapshot(string user, StoreRow account, ProfileParts profile, long[] held, JObject pendingInvitations, IReadOnlyList<string> premiumIds,
        EventStanding? @event)
    {
        _user = user;
        _event = @event;
        _account = account;
        _held = held;
        _pendingInvitations = pendingInvitations;
        _premiumIds = premiumIds;
        _socialNetworkData = profile.SocialNetworkData;
        _profileTexts = profile.Texts;
    }

    /// <summary>The profile texts' member names as the record writes them, each with the comma before it.</summary>
    private static readonly string[] ProfileTextNames = Array.ConvertAll(StoredProfiles.RecordTexts, key => WireJson.MemberName(key));

    /// <summary>The premium ids' member names of the last list of ids written, which is the game data's own every call.</summary>
    private static volatile PremiumNames? _premiumNames;

    /// <summary>
    /// Writes the record's text, exactly as the reply's writer would write its members one by one: the record is the
    /// largest part of most replies, and written member by member through the writer (its state, its escaping of
    /// every name and text) it took most of the reply's time. Names are written as made once, texts copied as they
    /// are when they hold nothing to escape (<see cref="WireJson.WriteText"/>), the social network data and the
    /// invitations as the writer writes them.
    /// </summary>
    public void WriteTo(TextWriter text)
    {
        text.Write("{\"funnel\":-1,\"id_user\":");
        WireJson.WriteText(text, _user);
        text.Write(",\"nick\":");
        WireJson.WriteText(text, _account.TextOrNull("full_nick") ?? _account.Text("nick"));
        text.Write(",\"avatar_character\":");
        WireJson.WriteText(text, _account.Text("avatar"));
        text.Write(",\"jewel\":");
        WireJson.WriteText(text, _account.Text("jewel"));
        text.Write(",\"resources\":{");
        var names = Names(_premiumIds);
        for (var i = 0; i < _premiumIds.Count; i++)
        {
            text.Write(names[i]);
            WireJson.WriteNumber(text, _held[i]);
        }
        text.Write("},\"pending_friend_invitations\":");
        text.Write(_pendingInvitations.Count == 0 ? "{}" : WireJson.Write(_pendingInvitations));
        text.Write(",\"first_session\":");
        WireJson.WriteNumber(text, _account.Long("first_session"));
        text.Write(",\"data_save_time\":");
        WireJson.WriteNumber(text, _account.Long("data_save_time"));
        text.Write(",\"clanId\":null,\"clanName\":null,\"clanVisuals\":null,\"clanLeaveDate\":0,\"clanExpelDate\":0,\"device\":");
        WireJson.WriteText(text, _account.Text("device"));
        text.Write(",\"data\":\"\",\"last_attack_recieved\":\"\",\"shield_until\":\"\",\"elo\":0,\"social_network_data\":");
        text.Write(_socialNetworkData);
        text.Write(",\"arena_rank\":\"notRanked\"");
        for (var i = 0; i < ProfileTextNames.Length; i++)
        {
            text.Write(ProfileTextNames[i]);
            WireJson.WriteText(text, EventText(i) ?? _profileTexts[i]);
        }
        text.Write('}');
    }

    private static string[] Names(IReadOnlyList<string> premiumIds)
    {
        if (_premiumNames is { } known && known.Ids == premiumIds)
            return known.Names;
        var names = premiumIds.Select((id, i) => WireJson.MemberName(id, first: i == 0)).ToArray();
        _premiumNames = new PremiumNames(premiumIds, names);
        return names;
    }

    /// <summary>A list of premium ids and their member names.</summary>
    private sealed record PremiumNames(IReadOnlyList<string> Ids, string[] Names);

    /// <summary>The event's members come from the player's standing in the current run, not from the profile; null for the others.</summary>
    private string? EventText(int profileText) => StoredProfiles.RecordTexts[profileText] switch
    {
        "rotating_event_id" => _event?.RunId ?? "",
        "rotating_events_claimed_rewards" => _event?.Claimed ?? "",
        "rotating_events_claimed_premium_rewards" => _event?.ClaimedPremium ?? "",
        _ => null,
    };
}
