using Duskwold.GameServer.Buildings;
using Duskwold.GameServer.Content;
using Duskwold.GameServer.Platform;
using Duskwold.GameServer.Protocol;
using Duskwold.GameServer.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Players;

/// <summary>
/// Builds the "player" and "dynamicData" members from the store. The client merges both into what it holds and
/// never drops a key, so every premium id is always sent (zeros included) and list members of rows are sent empty.
/// </summary>
public sealed class PlayerRecords(GameData data, Statistics statistics, CardItems items, Inventories inventories, MainCharacters characters,
    Inbox inbox, Friendships friendships, Exchanges exchanges, EventRankings rankings, StoredProfiles profiles, IServerClock clock)
{
    /// <summary>The grant source under which a claimed friendship reward is recorded.</summary>
    public const string FriendshipRewardGrants = "friendship_reward";

    /// <summary>
    /// The standing in the player's run of the event, the amount of each premium currency and the invitations the
    /// player sent (the invited players' full nicks and the times, oldest first, as one JSON object), in one
    /// statement: the record is the last thing most calls read, in the writer's transaction when the call is alone
    /// there, and a statement each was four of a lone spend's ten. The user's own row is the account the session's
    /// check read (<see cref="Accounts.Users"/>), kept by the writer. The currencies are bound, "@p2" on.
    /// </summary>
    private readonly string _recordText = RecordText(data, withInvitations: true);

    /// <summary>The record's statement for a player who sent no invitation (most), which the writer knows from what it keeps.</summary>
    private readonly string _recordWithoutInvitationsText = RecordText(data, withInvitations: false);

    /// <summary>
    /// An invitation the player sent, if any: kept by the writer, as is a player found without one until an invitation
    /// is sent or taken back, so that most records need not look for them (their part of the record's statement was
    /// a twentieth of a spend's statements).
    /// </summary>
    private static readonly KeptRows SentInvitation = new("invitations", "from_id", "to_id");

    /// <summary>The pending invitations of a player who has none (most): shared, so it is only ever written out.</summary>
    private static readonly JObject NoInvitations = [];

    private readonly string[] _heldColumns = [.. data.PremiumIds.Select((_, i) => $"held{i}")];

    private static string RecordText(GameData data, bool withInvitations) =>
        "SELECT e.run_id, e.claimed, e.claimed_premium, e.pass, e.best_score"
        + string.Concat(data.PremiumIds.Select((_, i) => $", (SELECT amount FROM resources WHERE id_user = @p0 AND currency = @p{i + 2}) AS held{i}"))
        + (withInvitations
            ? ", (SELECT json_group_object(full_nick, time) FROM (SELECT v.full_nick, i.time FROM invitations i JOIN users v ON v.id_user = i.to_id WHERE i.from_id = @p0 ORDER BY i.time)) AS invitations"
            : "")
        + " FROM (SELECT 1) LEFT JOIN event_players e ON e.id_user = @p0 AND e.run_id = @p1";

    /// <summary>The stored parts of the "player" record; the record itself is written from them by <see cref="PlayerSnapshot.WriteTo"/>.</summary>
    public PlayerSnapshot Player(IStoreTransaction tx, string user)
    {
        var run = rankings.CurrentRun(tx, user, clock.Now);
        var premium = data.PremiumIds;
        var arguments = new object?[2 + premium.Count];
        (arguments[0], arguments[1]) = (user, run?.Id);
        for (var i = 0; i < premium.Count; i++)
            arguments[i + 2] = premium[i];
        var account = tx.Row(Accounts.Users, user) ?? throw new InvalidOperationException($"No account {user} for its record.");
        var sent = tx.Row(SentInvitation, user) is not null;
        var row = tx.Query(sent ? _recordText : _recordWithoutInvitationsText, arguments).Single();
        var held = new long[premium.Count];
        for (var i = 0; i < held.Length; i++)
            held[i] = row.Long(_heldColumns[i]);
        var standing = run is null ? null : EventPlayers.Standing(run.Id, row);
        var invitations = !sent || row.Text("invitations") is "{}" ? NoInvitations : JObject.Parse(row.Text("invitations"));
        return new PlayerSnapshot(user, account, profiles.Of(user, account.Text("profile")), held, invitations, premium, standing);
    }

    /// <summary>The game variables are the same for every player and every call: written out once, sent as that text,
    /// rather than copied into each reply (a token belongs to one reply).</summary>
    private readonly Lazy<string> _gameVariables = new(() => data.ServerTable("gameVariables").ToString(Formatting.None));

    public JObject DynamicData(IStoreTransaction tx, string user, long now)
    {
        var mainId = MainCharacters.Id(user);
        var kept = KeptParts(tx, user);
        return new JObject
        {
            ["main_player_id"] = mainId,
            ["characters"] = new JObject { [mainId] = characters.Row(tx, user) },
            ["items"] = new JRaw(kept.Items),
            ["players"] = new JObject(),
            ["buildings"] = new JRaw(kept.Buildings),
            ["inventories"] = new JRaw(kept.Inventories),
            ["progress"] = new JRaw(kept.Progress),
            ["statistics"] = new JRaw(kept.Statistics),
            ["playerChests"] = new JRaw(kept.PlayerChests),
            ["freeChests"] = new JRaw(kept.FreeChests),
            ["gameVariables"] = new JRaw(_gameVariables.Value),
            ["inbox"] = inbox.Record(tx, user, now),
            ["friends"] = friendships.Record(tx, user, now),
            ["suggested_friends"] = new JObject { ["friends"] = new JObject(), ["last_refresh"] = now, ["friendsCount"] = 0 },
            ["friendshipRewards"] = new JRaw(kept.FriendshipRewards),
            ["exchanges"] = exchanges.Record(tx, user),
            ["rotatingEvent"] = rankings.CurrentRun(tx, user, now)?.Record(),
        };
    }

    /// <summary>
    /// The parts of a player's record that only the player's own rows make (the cards, buildings, inventories, progress,
    /// chests, claimed friendship rewards and statistics), as text: written out when one of those rows changed since
    /// they were last written (the player's record version, which the store moves on every such change, whatever the
    /// statement, and the gem totals the statistics carry from the wallet), and otherwise sent as they were. The parts
    /// that change with other players or the clock are made for each reply.
    /// </summary>
    private KeptRecord KeptParts(IStoreTransaction tx, string user)
    {
        var version = tx.Scalar("SELECT version FROM record_versions WHERE id_user = @p0", user) is long number ? number : 0;
        var gems = statistics.GemTotals(tx, user);
        if (_keptRecords.Find(user) is { } kept && kept.Version == version && kept.Gems == gems)
            return kept;
        var claimed = tx.Query("SELECT source_id FROM reward_grants WHERE id_user = @p0 AND source_type = @p1", user, FriendshipRewardGrants)
            .Select(r => r.Text("source_id")).ToHashSet(StringComparer.Ordinal);
        var rewards = new JObject();
        foreach (var id in data.Table("friendshipRewards").Properties().Select(p => p.Name))
            rewards[id] = new JObject { ["id"] = id, ["claimed"] = claimed.Contains(id) };
        kept = new KeptRecord(version, gems,
            WireJson.Write(items.Rows(tx, user)),
            WireJson.Write(new BuildingRows().Record(tx, user)),
            WireJson.Write(inventories.Rows(tx, user)),
            WireJson.Write(Progress(tx, user)),
            WireJson.Write(Chests(tx, user, free: false)),
            WireJson.Write(Chests(tx, user, free: true)),
            WireJson.Write(rewards),
            WireJson.Write(statistics.Rows(tx, user)));
        _keptRecords.Keep(user, kept);
        // Written from rows this transaction may yet roll back, under a version it may roll back to be reused.
        tx.OnRollback(() => _keptRecords.Drop(user, kept));
        return kept;
    }

    private readonly RecentlyAsked<KeptRecord> _keptRecords = new(MostKeptRecords);

    /// <summary>The most players whose record parts are kept (the longest unasked dropped first): a few tens of KB each.</summary>
    public const int MostKeptRecords = 2048;

    private sealed record KeptRecord(long Version, (long Bought, long Earned, long Spent) Gems, string Items, string Buildings, string Inventories,
        string Progress, string PlayerChests, string FreeChests, string FriendshipRewards, string Statistics);

    private static JObject Progress(IStoreTransaction tx, string user)
    {
        var rows = new JObject();
        foreach (var row in tx.Query("SELECT chapter, current_level FROM progress WHERE id_user = @p0 ORDER BY chapter", user))
            rows[row.Text("chapter")] = new JObject { ["id"] = row.Text("chapter"), ["currentLevel"] = row.Long("current_level") };
        return rows;
    }

    private static JObject Chests(IStoreTransaction tx, string user, bool free)
    {
        var rows = new JObject();
        foreach (var row in tx.Query("SELECT * FROM chests WHERE id_user = @p0 AND is_free = @p1 ORDER BY id", user, free ? 1 : 0))
        {
            rows[row.Text("id")] = new JObject
            {
                ["id"] = row.Text("id"),
                ["templateId"] = row.Text("template_id"),
                ["arena"] = "",
                ["isOpening"] = row.Flag("is_opening"),
                ["startOpenTime"] = row.Long("start_open"),
                ["finishOpenTime"] = row.Long("finish_open"),
            };
        }
        return rows;
    }
}
