using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Duskwold.GameServer.Content;
using Duskwold.GameServer.Storage;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Players;

/// <summary>
/// The world ranking of a run of the rotating event. Real players rank by the best score they uploaded; the seeded
/// neighbours keep just behind the asking player's score, and a crowd of invented players (server table
/// "rankingPlayers") earns points at a steady pace over the run, each at a rate of its own. Everything the invented
/// players do follows from the run and the clock, so nothing of theirs is stored and a finished run's ranking no
/// longer moves. Places are 0-based.
/// </summary>
public sealed class EventRankings(GameServerSettings settings, GameData data, EventSchedule schedule, EventPlayers players, Accounts accounts)
{
    public const string Table = "rankingPlayers";
    public const string RankingPrefix = "rotating_event_world_";
    public const string LastClaimedKey = "rotating_events_last_claimed_event_ranking";
    public const string DefaultAvatar = "defaultAvatar";

    private readonly RankingCrowd _crowd = RankingCrowd.Read(data.ServerTable(Table));
    private readonly ConcurrentDictionary<string, Entrant[]> _crowds = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<(string Run, string Neighbour), double> _closeness = new();

    /// <summary>
    /// The run the player is in: the schedule's current one, except that a finished run in which the player scored
    /// stays the player's until its ranking prizes are claimed or the grace period has passed.
    /// </summary>
    public EventRun? CurrentRun(IStoreTransaction tx, string user, long now)
    {
        if (schedule.LastFinished(now) is { } finished && now < finished.Finish + settings.RankingClaimGraceSeconds
            && players.Standing(tx, user, finished.Id).BestScore > 0 && !HasClaimed(tx, user, finished.Id))
            return finished;
        return schedule.Current(now);
    }

    public bool HasClaimed(IStoreTransaction tx, string user, string runId) => (string?)accounts.Profile(tx, user)[LastClaimedKey] == runId;

    public void MarkClaimed(IStoreTransaction tx, string user, string runId) => accounts.UpdateProfile(tx, user, profile => profile[LastClaimedKey] = runId);

    /// <summary>The player's place (0-based) and score in the run; an unscored player comes after everyone who scored.</summary>
    public (int Position, long Score) Place(IStoreTransaction tx, string user, EventRun run, long now)
    {
        var entries = Entries(tx, user, run, now);
        var index = entries.FindIndex(e => e.IsPlayer);
        return index < 0 ? (entries.Count, 0) : (index, entries[index].Score);
    }

    /// <summary>"rankingData": the top of the run's ranking and the players just above and below the player.</summary>
    public JObject RankingData(IStoreTransaction tx, string user, EventRun run, long now)
    {
        var entries = Entries(tx, user, run, now);
        var index = entries.FindIndex(e => e.IsPlayer);
        var position = index < 0 ? entries.Count : index;
        var score = index < 0 ? 0 : entries[index].Score;
        var above = Math.Max(0, position - _crowd.Above);
        var below = index < 0 ? entries.Count : index + 1;
        var id = RankingPrefix + run.Id;
        return new JObject
        {
            ["rankings"] = new JObject
            {
                [id] = Ranking(entries, 0, Math.Min(_crowd.Shown, entries.Count), position, score),
                [id + "_upper"] = Ranking(entries, above, position - above, position, score),
                [id + "_lower"] = Ranking(entries, below, Math.Min(_crowd.Below, entries.Count - below), position, score),
            },
        };
    }

    private static JObject Ranking(List<Entry> entries, int from, int count, int position, long score)
    {
        var rows = new JArray();
        for (var i = from; i < from + count; i++)
        {
            var entry = entries[i];
            rows.Add(new JObject
            {
                ["id_user"] = entry.Id,
                ["nick"] = entry.Nick,
                ["avatar_character"] = entry.Avatar,
                ["ranking_score"] = (double)entry.Score,
            });
        }
        return new JObject { ["ranking"] = rows, ["position"] = position, ["score"] = score };
    }

    /// <summary>Everyone with a score above 0, best first; equal scores by shown id, so the order never changes between calls.</summary>
    private List<Entry> Entries(IStoreTransaction tx, string user, EventRun run, long now)
    {
        var entries = new List<Entry>(_crowd.Players + 16);
        long best = 0;
        // A row names a player by the public id: the user id logs in, and every player sees these lists.
        foreach (var row in tx.Query("""
            SELECT e.id_user, u.public_id, e.best_score, u.full_nick, u.avatar FROM event_players e JOIN users u ON u.id_user = e.id_user
            WHERE e.run_id = @p0 AND e.best_score > 0 AND u.is_neighbour = 0 AND u.full_nick IS NOT NULL
            """, run.Id))
        {
            var isPlayer = row.Text("id_user") == user;
            var score = row.Long("best_score");
            if (isPlayer)
                best = score;
            entries.Add(new Entry(row.Text("public_id"), row.Text("full_nick"), row.Text("avatar") is { Length: > 0 } avatar ? avatar : DefaultAvatar, score, isPlayer));
        }
        // The crowd of a run is drawn once; each call only works out how far it has come.
        var crowd = _crowds.GetOrAdd(run.Id, _crowd.Draw);
        var elapsed = run.Finish <= run.Start ? 1.0 : Math.Clamp((double)(now - run.Start) / (run.Finish - run.Start), 0, 1);
        var neighbours = tx.Query("SELECT id_user, public_id, full_nick, avatar FROM users WHERE is_neighbour = 1 ORDER BY id_user");
        for (var i = 0; i < neighbours.Count; i++)
        {
            var id = neighbours[i].Text("id_user");
            // Just behind the player once the player has a score, so familiar names sit right below the player's row
            // (and never keep the player from the first place).
            var closeness = _closeness.GetOrAdd((run.Id, id), key => 0.55 + 0.43 * RankingCrowd.Unit(key.Run, "neighbour:" + key.Neighbour));
            var score = best > 0 ? (long)(best * closeness) : _crowd.Score(crowd[i % crowd.Length].Rate, elapsed);
            if (score > 0)
                entries.Add(new Entry(neighbours[i].Text("public_id"), neighbours[i].Text("full_nick"), neighbours[i].Text("avatar"), score, false));
        }
        for (var i = neighbours.Count; i < crowd.Length; i++)
        {
            var score = _crowd.Score(crowd[i].Rate, elapsed);
            if (score > 0)
                entries.Add(new Entry(crowd[i].Id, crowd[i].Nick, crowd[i].Avatar, score, false));
        }
        entries.Sort(static (a, b) => b.Score != a.Score ? b.Score.CompareTo(a.Score) : string.CompareOrdinal(a.Id, b.Id));
        return entries;
    }

    private sealed record Entry(string Id, string Nick, string Avatar, long Score, bool IsPlayer);

    /// <summary>An invented player of a run: who, and what share of the pace they earn.</summary>
    private sealed record Entrant(string Id, string Nick, string Avatar, double Rate);

    /// <summary>The invented players' knobs and names ("rankingPlayers"): how many take part and how many rows each list shows.</summary>
    private sealed record RankingCrowd(int Players, int Shown, int Above, int Below, double Pace, string[] Names, string[] Avatars)
    {
        public static RankingCrowd Read(JObject table)
        {
            var names = (table["names"] as JArray)?.Select(n => ((string?)n ?? "").ToUpperInvariant()).Where(n => n.Length > 0).ToArray() ?? [];
            return new RankingCrowd(
                Math.Max(0, (int?)table["players"] ?? 0), Math.Max(0, (int?)table["shown"] ?? 50),
                Math.Max(0, (int?)table["above"] ?? 10), Math.Max(0, (int?)table["below"] ?? 10),
                Math.Max(0, (double?)table["pace"] ?? 0), names.Length > 0 ? names : ["RIVAL"],
                ["avatar_knight", "avatar_lady", "avatar_monk", "avatar_smith", "avatar_archer", "avatar_witch"]);
        }

        /// <summary>
        /// The run's invented players, with names and tags of their own; each earns a share of the pace: a few run far
        /// ahead, most well behind.
        /// </summary>
        public Entrant[] Draw(string runId)
        {
            var crowd = new Entrant[Math.Max(Players, 1)];
            for (var i = 0; i < crowd.Length; i++)
            {
                var name = Names[(int)(Unit(runId, "name:" + i) * Names.Length) % Names.Length];
                var tag = 1000 + (int)(Unit(runId, "tag:" + i) * 9000) % 9000;
                crowd[i] = new Entrant("RANKED_" + i, name + "#" + tag, Avatars[i % Avatars.Length], 0.05 + 1.95 * Math.Pow(Unit(runId, "rate:" + i), 2));
            }
            return crowd;
        }

        public long Score(double rate, double elapsed) => (long)(Pace * rate * elapsed);

        /// <summary>A number in [0, 1) fixed by the run and the key, the same on every call and every server.</summary>
        public static double Unit(string runId, string key)
        {
            Span<byte> hash = stackalloc byte[16];
            MD5.HashData(Encoding.UTF8.GetBytes(runId + "/" + key), hash);
            return BitConverter.ToUInt32(hash) / 4294967296.0;
        }
    }
}
