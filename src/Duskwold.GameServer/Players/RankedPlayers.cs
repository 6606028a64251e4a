using Duskwold.GameServer.Storage;

namespace Duskwold.GameServer.Players;

/// <summary>One real player in a run's ranking: who, the id every player sees, and the best score.</summary>
public readonly record struct RankedPlayer(string User, string PublicId, long Score)
{
    /// <summary>Ranking order: the best score first, equal scores by shown id (so the order never changes between calls).</summary>
    public static int Compare(long scoreA, string idA, long scoreB, string idB) =>
        scoreA != scoreB ? scoreB.CompareTo(scoreA) : string.CompareOrdinal(idA, idB);
}

/// <summary>
/// The real players ranked in each run of the rotating event (a score above 0, a nick, not a seeded neighbour), kept in
/// ranking order beside the store, so that a player's exact place and the rows around it are found in a few steps
/// however many players the run has. A run's players are read from the store at its first use in the process; from
/// then on every change the server writes to them (a better score, a first nick) is made here in the same
/// transaction, and undone here when that transaction or its savepoint is rolled back. The server is its database's
/// only writer (as the store's kept rows assume), so nothing else changes what is kept.
/// Shared by the writer's thread and the reading calls' threads, behind one lock.
/// </summary>
public sealed class RankedPlayers
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, Run> _runs = new(StringComparer.Ordinal);

    /// <summary>What one call shows of a run: its size, the player's entry and place among the real players, and the real
    /// players at the top and just above and below the player.</summary>
    public sealed record View(int Count, RankedPlayer? Player, int Ahead, List<RankedPlayer> Top, List<RankedPlayer> Above, List<RankedPlayer> Below);

    /// <summary>
    /// The real players of the run around <paramref name="user"/>: the first <paramref name="top"/>, and the
    /// <paramref name="above"/> just before and the <paramref name="below"/> just after the player (an unranked
    /// player comes after everyone, with no one below).
    /// </summary>
    public View Around(IStoreTransaction tx, string runId, string user, int top, int above, int below)
    {
        lock (_gate)
        {
            var run = Loaded(tx, runId);
            var player = run.Find(user);
            var ahead = player is { } p ? run.Ahead(p.Score, p.PublicId) : run.Count;
            var first = run.Range(0, top);
            var before = run.Range(Math.Max(0, ahead - above), Math.Min(above, ahead));
            var after = player is null ? [] : run.Range(ahead + 1, below);
            return new View(run.Count, player, ahead, first, before, after);
        }
    }

    /// <summary>The player's best score in the run is now <paramref name="score"/> if that is better (the store already holds it).</summary>
    public void Scored(IStoreTransaction tx, string user, string runId, long score)
    {
        if (score <= 0)
            return;
        lock (_gate)
        {
            var run = Loaded(tx, runId);
            if (run.Find(user) is { } known)
            {
                if (score > known.Score)
                    Change(tx, run, known, known with { Score = score });
                return;
            }
        }
        // Not ranked yet: the first score of the run, or a player without a nick or a seeded neighbour, who are not ranked.
        if (PublicIdOfRanked(tx, user) is not { } publicId)
            return;
        lock (_gate)
        {
            var run = Loaded(tx, runId);
            if (run.Find(user) is null)
                Change(tx, run, null, new RankedPlayer(user, publicId, score));
        }
    }

    /// <summary>The player has a nick now: the runs in which the player scored rank the player (the store already holds the nick).</summary>
    public void Named(IStoreTransaction tx, string user)
    {
        if (PublicIdOfRanked(tx, user) is not { } publicId)
            return;
        foreach (var row in tx.Query("SELECT run_id, best_score FROM event_players WHERE id_user = @p0 AND best_score > 0", user))
        {
            lock (_gate)
            {
                var run = Loaded(tx, row.Text("run_id"));
                if (run.Find(user) is null)
                    Change(tx, run, null, new RankedPlayer(user, publicId, row.Long("best_score")));
            }
        }
    }

    private static string? PublicIdOfRanked(IStoreTransaction tx, string user) =>
        tx.Scalar("SELECT public_id FROM users WHERE id_user = @p0 AND is_neighbour = 0 AND full_nick IS NOT NULL", user) as string;

    /// <summary>Replaces <paramref name="old"/> (none: a new entry) with <paramref name="now"/>, put back if the transaction is rolled back.</summary>
    private void Change(IStoreTransaction tx, Run run, RankedPlayer? old, RankedPlayer now)
    {
        run.Set(now);
        tx.OnRollback(() =>
        {
            lock (_gate)
            {
                if (old is { } before)
                    run.Set(before);
                else
                    run.Remove(now.User);
            }
        });
    }

    /// <summary>The run's players, read from the store at its first use: read in a transaction that is rolled back, they are read again.</summary>
    private Run Loaded(IStoreTransaction tx, string runId)
    {
        if (_runs.TryGetValue(runId, out var run))
            return run;
        run = new Run(tx.Query("""
            SELECT e.id_user, u.public_id, e.best_score FROM event_players e JOIN users u ON u.id_user = e.id_user
            WHERE e.run_id = @p0 AND e.best_score > 0 AND u.is_neighbour = 0 AND u.full_nick IS NOT NULL
            """, runId).Select(row => new RankedPlayer(row.Text("id_user"), row.Text("public_id"), row.Long("best_score"))).ToList());
        _runs[runId] = run;
        tx.OnRollback(() =>
        {
            lock (_gate)
                _runs.Remove(runId);
        });
        return run;
    }

    /// <summary>
    /// One run's players in ranking order, in blocks of at most <see cref="BlockSize"/>: a place is the sizes of the
    /// blocks before it and a search in one block, a change moves at most one block's entries.
    /// </summary>
    private sealed class Run
    {
        private const int BlockSize = 256;

        private readonly Dictionary<string, RankedPlayer> _byUser = new(StringComparer.Ordinal);
        private readonly List<List<RankedPlayer>> _blocks = [];

        public Run(List<RankedPlayer> players)
        {
            players.Sort(static (a, b) => RankedPlayer.Compare(a.Score, a.PublicId, b.Score, b.PublicId));
            for (var i = 0; i < players.Count; i += BlockSize)
                _blocks.Add(players.GetRange(i, Math.Min(BlockSize, players.Count - i)));
            foreach (var player in players)
                _byUser[player.User] = player;
        }

        public int Count => _byUser.Count;

        public RankedPlayer? Find(string user) => _byUser.TryGetValue(user, out var player) ? player : null;

        /// <summary>How many players rank before a score and id.</summary>
        public int Ahead(long score, string publicId)
        {
            var ahead = 0;
            foreach (var block in _blocks)
            {
                var last = block[^1];
                if (RankedPlayer.Compare(last.Score, last.PublicId, score, publicId) >= 0)
                    return ahead + Before(block, score, publicId);
                ahead += block.Count;
            }
            return ahead;
        }

        /// <summary>The players at places <paramref name="from"/> on, at most <paramref name="count"/>.</summary>
        public List<RankedPlayer> Range(int from, int count)
        {
            var found = new List<RankedPlayer>(Math.Max(0, Math.Min(count, Count - from)));
            var start = 0;
            foreach (var block in _blocks)
            {
                if (found.Count == count)
                    break;
                if (start + block.Count > from)
                {
                    for (var i = Math.Max(0, from - start); i < block.Count && found.Count < count; i++)
                        found.Add(block[i]);
                }
                start += block.Count;
            }
            return found;
        }

        public void Set(RankedPlayer player)
        {
            Remove(player.User);
            _byUser[player.User] = player;
            var index = BlockOf(player.Score, player.PublicId);
            if (index < 0)
            {
                if (_blocks.Count == 0 || _blocks[^1].Count >= BlockSize)
                    _blocks.Add([]);
                index = _blocks.Count - 1;
            }
            var block = _blocks[index];
            block.Insert(Before(block, player.Score, player.PublicId), player);
            if (block.Count > 2 * BlockSize)
            {
                _blocks.Insert(index + 1, block.GetRange(BlockSize, block.Count - BlockSize));
                block.RemoveRange(BlockSize, block.Count - BlockSize);
            }
        }

        public void Remove(string user)
        {
            if (!_byUser.Remove(user, out var player))
                return;
            var b = BlockOf(player.Score, player.PublicId);
            if (b < 0)
                return;
            var block = _blocks[b];
            block.RemoveAt(Before(block, player.Score, player.PublicId));
            if (block.Count == 0)
                _blocks.RemoveAt(b);
        }

        /// <summary>The first block whose last entry does not rank before a score and id: the block that holds them,
        /// or would; -1 when they rank after every entry.</summary>
        private int BlockOf(long score, string publicId)
        {
            for (var b = 0; b < _blocks.Count; b++)
            {
                var last = _blocks[b][^1];
                if (RankedPlayer.Compare(last.Score, last.PublicId, score, publicId) >= 0)
                    return b;
            }
            return -1;
        }

        /// <summary>How many of the block rank before a score and id (a binary search).</summary>
        private static int Before(List<RankedPlayer> block, long score, string publicId)
        {
            int low = 0, high = block.Count;
            while (low < high)
            {
                var middle = (low + high) >>> 1;
                if (RankedPlayer.Compare(block[middle].Score, block[middle].PublicId, score, publicId) < 0)
                    low = middle + 1;
                else
                    high = middle;
            }
            return low;
        }
    }
}
