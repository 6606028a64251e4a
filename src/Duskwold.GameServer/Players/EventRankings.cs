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
public sealed class EventRankings(GameServerSettings settings, GameData data, EventSchedule schedule, EventPlayers players, Accounts accounts, RankedPlayers ranked)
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
        var standing = Locate(tx, user, run, now);
        return (standing.Position, standing.Score);
    }

    /// <summary>"rankingData": the top of the run's ranking and the players just above and below the player.</summary>
    public JObject RankingData(IStoreTransaction tx, string user, EventRun run, long now)
    {
        var standing = Locate(tx, user, run, now);
        var id = RankingPrefix + run.Id;
        return new JObject
        {
            ["rankings"] = new JObject
            {
                [id] = Ranking(tx, standing.Top, standing),
                [id + "_upper"] = Ranking(tx, standing.Above, standing),
                [id + "_lower"] = Ranking(tx, standing.Below, standing),
            },
        };
    }

    private static JObject Ranking(IStoreTransaction tx, List<Entry> entries, Standing standing)
    {
        var rows = new JArray();
        foreach (var entry in entries)
        {
            // A real player's nick and picture are read as they are now (the ranking keeps only the order).
            var (nick, avatar) = entry.User is { } user && tx.Row(Accounts.Users, user) is { } account
                ? (account.Text("full_nick"), account.Text("avatar") is { Length: > 0 } picture ? picture : DefaultAvatar)
                : (entry.Nick, entry.Avatar);
            rows.Add(new JObject
            {
                ["id_user"] = entry.Id,
                ["nick"] = nick,
                ["avatar_character"] = avatar,
                ["ranking_score"] = (double)entry.Score,
            });
        }
        return new JObject { ["ranking"] = rows, ["position"] = standing.Position, ["score"] = standing.Score };
    }

    /// <summary>
    /// Where the player stands among everyone with a score above 0 (the real players, the seeded neighbours and the
    /// invented crowd), best first, equal scores by shown id: the place, and the rows of the top and of the places just
    /// above and below. The real players come from the kept order, so a call costs the same however many play; the
    /// neighbours and the crowd, a fixed few, are worked out for each call and merged in.
    /// </summary>
    private Standing Locate(IStoreTransaction tx, string user, EventRun run, long now)
    {
        var real = ranked.Around(tx, run.Id, user, _crowd.Shown, _crowd.Above, _crowd.Below);
        var best = real.Player?.Score ?? 0;
        var others = Others(tx, run, now, best);
        // The others that rank before the player: all of them for a player without a place.
        var othersAhead = others.Count;
        if (real.Player is { } me && others.FindIndex(e => RankedPlayer.Compare(e.Score, e.Id, me.Score, me.PublicId) > 0) is >= 0 and var after)
            othersAhead = after;
        var top = Merged(real.Top, others[..Math.Min(_crowd.Shown, others.Count)]);
        var above = Merged(real.Above, others[Math.Max(0, othersAhead - _crowd.Above)..othersAhead]);
        var below = real.Player is null ? [] : Merged(real.Below, others[othersAhead..Math.Min(others.Count, othersAhead + _crowd.Below)]);
        return new Standing(real.Ahead + othersAhead, best,
            top[..Math.Min(_crowd.Shown, top.Count)],
            above[Math.Max(0, above.Count - _crowd.Above)..],
            below[..Math.Min(_crowd.Below, below.Count)]);
    }

    /// <summary>The real players of one stretch and the others of the same stretch, in ranking order.</summary>
    private static List<Entry> Merged(List<RankedPlayer> real, List<Entry> others)
    {
        var entries = new List<Entry>(real.Count + others.Count);
        foreach (var player in real)
            entries.Add(new Entry(player.PublicId, "", "", player.Score, player.User));
        entries.AddRange(others);
        entries.Sort(static (a, b) => RankedPlayer.Compare(a.Score, a.Id, b.Score, b.Id));
        return entries;
    }

    /// <summary>The seeded neighbours and the invented crowd with a score above 0, in ranking order.</summary>
    private List<Entry> Others(IStoreTransaction tx, EventRun run, long now, long best)
    {
        var entries = new List<Entry>(_crowd.Players + 16);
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
                entries.Add(new Entry(neighbours[i].Text("public_id"), neighbours[i].Text("full_nick"), neighbours[i].Text("avatar"), score, null));
        }
        for (var i = neighbours.Count; i < crowd.Length; i++)
        {
            var score = _crowd.Score(crowd[i].Rate, elapsed);
            if (score > 0)
                entries.Add(new Entry(crowd[i].Id, crowd[i].Nick, crowd[i].Avatar, score, null));
        }
        entries.Sort(static (a, b) => RankedPlayer.Compare(a.Score, a.Id, b.Score, b.Id));
        return entries;
    }

    /// <summary>A row of a list: a real player (<see cref="User"/> set) shows the nick and picture the account has now.</summary>
    private sealed record Entry(string Id, string Nick, string Avatar, long Score, string? User);

    private sealed record Standing(int Position, long Score, List<Entry> Top, List<Entry> Above, List<Entry> Below);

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
