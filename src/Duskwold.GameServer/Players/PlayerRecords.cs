using Duskwold.GameServer.Buildings;
using Duskwold.GameServer.Content;
using Duskwold.GameServer.Platform;
using Duskwold.GameServer.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Players;

/// <summary>
/// Builds the "player" and "dynamicData" members from the store. The client merges both into what it holds and
/// never drops a key, so every premium id is always sent (zeros included) and list members of rows are sent empty.
/// </summary>
public sealed class PlayerRecords(GameData data, Statistics statistics, CardItems items, Inventories inventories, MainCharacters characters,
    Inbox inbox, Friendships friendships, Exchanges exchanges, EventRankings rankings, EventPlayers eventPlayers, IServerClock clock)
{
    /// <summary>The grant source under which a claimed friendship reward is recorded.</summary>
    public const string FriendshipRewardGrants = "friendship_reward";

    /// <summary>The stored parts of the "player" record; the record itself is made from them by <c>PlayerSnapshot.ToJson</c>.</summary>
    public PlayerSnapshot Player(IStoreTransaction tx, string user)
    {
        var row = tx.Query("SELECT full_nick, nick, avatar, jewel, first_session, data_save_time, device, profile FROM users WHERE id_user = @p0", user).Single();
        var held = tx.Query("SELECT currency, amount FROM resources WHERE id_user = @p0", user).ToDictionary(r => r.Text("currency"), r => r.Long("amount"));
        var standing = rankings.CurrentRun(tx, user, clock.Now) is { } run ? eventPlayers.Standing(tx, user, run.Id) : null;
        return new PlayerSnapshot(user, row, held, friendships.PendingInvitations(tx, user), data.PremiumIds, standing);
    }

    /// <summary>The game variables are the same for every player and every call: written out once, sent as that text,
    /// rather than copied into each reply (a token belongs to one reply).</summary>
    private readonly Lazy<string> _gameVariables = new(() => data.ServerTable("gameVariables").ToString(Formatting.None));

    public JObject DynamicData(IStoreTransaction tx, string user, long now)
    {
        var mainId = MainCharacters.Id(user);
        var rewards = new JObject();
        var claimed = tx.Query("SELECT source_id FROM reward_grants WHERE id_user = @p0 AND source_type = @p1", user, FriendshipRewardGrants)
            .Select(r => r.Text("source_id")).ToHashSet(StringComparer.Ordinal);
        foreach (var id in data.Table("friendshipRewards").Properties().Select(p => p.Name))
            rewards[id] = new JObject { ["id"] = id, ["claimed"] = claimed.Contains(id) };
        return new JObject
        {
            ["main_player_id"] = mainId,
            ["characters"] = new JObject { [mainId] = characters.Row(tx, user) },
            ["items"] = items.Rows(tx, user),
            ["players"] = new JObject(),
            ["buildings"] = new BuildingRows().Record(tx, user),
            ["inventories"] = inventories.Rows(tx, user),
            ["progress"] = Progress(tx, user),
            ["statistics"] = statistics.Rows(tx, user),
            ["playerChests"] = Chests(tx, user, free: false),
            ["freeChests"] = Chests(tx, user, free: true),
            ["gameVariables"] = new JRaw(_gameVariables.Value),
            ["inbox"] = inbox.Record(tx, user, now),
            ["friends"] = friendships.Record(tx, user, now),
            ["suggested_friends"] = new JObject { ["friends"] = new JObject(), ["last_refresh"] = now, ["friendsCount"] = 0 },
            ["friendshipRewards"] = rewards,
            ["exchanges"] = exchanges.Record(tx, user),
            ["rotatingEvent"] = rankings.CurrentRun(tx, user, now)?.Record(),
        };
    }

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
