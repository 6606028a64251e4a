using System.Globalization;
using Duskwold.GameServer.Platform;
using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Duskwold.GameServer.Protocol;

/// <summary>
/// The client retries a call that got no answer with the very same parameters, "ts" included, so a call may arrive
/// twice. What every successful call that writes decided (<see cref="CallOutcome"/>: its code and its route's own
/// members, not the player records, which are rebuilt) is kept for a while under its session and "ts": the same call
/// again is answered from it without being applied again; another call under a used "ts" is a replay and is refused.
/// Kept in the store, in the call's own transaction, so a retry after a crash is not applied twice either.
/// </summary>
/// <remarks>
/// A session's "ts" only rises, so once an outcome is let go, its session remembers that "ts" as its floor: a call at
/// or below it is older than the cache keeps and is refused, rather than applied a second time. Outcomes past their
/// time are deleted in the background, a small batch a transaction, so no call's transaction carries the deletion.
/// </remarks>
public sealed partial class ReplayGuard(IGameStore store, IServerClock clock, TimeProvider time, ILogger<ReplayGuard> log) : BackgroundService
{
    /// <summary>How long an outcome is kept for a retry.</summary>
    public const int KeepSeconds = 600;

    /// <summary>The most outcomes one purge transaction deletes; it holds the store's writer for about a millisecond.</summary>
    public const int PurgeBatch = 1000;

    /// <summary>The most batches one look deletes: well above the outcomes the busiest second keeps.</summary>
    private const int MostBatchesALook = 100;

    private const string KeptTable = "replies";
    private const string KeptColumns = "session, ts, sign, reply, time";

    /// <summary>How often outcomes past their time are looked for.</summary>
    private static readonly TimeSpan PurgeEvery = TimeSpan.FromSeconds(1);

    private bool _purgeFailing;

    /// <summary>What a call's <see cref="Earlier"/> left for its <see cref="Keep"/>: its session's number, and the text its claim kept (null: none).</summary>
    public readonly record struct Claim(long Session, string? Text);

    /// <summary>
    /// The kept outcome of this call, or null when the call is new, from what was kept under its session (by the
    /// session's number) and "ts". A call under a "ts" the cache no longer covers is refused, and so is another call
    /// under a used "ts".
    /// </summary>
    /// <remarks>
    /// A writing call gives the outcome text its route's calls last kept, when that was one without members of its
    /// own (the same text for every such call, <see cref="RouteTable.Route.PlainOutcome"/>): almost every call is new,
    /// so its key is claimed at once by keeping that text under it, one statement where a lookup and then an insert
    /// were two, and only a claim that finds the key taken looks the kept outcome up. <paramref name="claimed"/> holds
    /// the text kept by the claim, for <see cref="Keep"/>. The claim is the call's own write, so a call that is then
    /// refused or fails takes it back with the rest of its work.
    /// </remarks>
    public static CallOutcome? Earlier(IStoreTransaction tx, Players.SessionLookup session, string ts, string sign, double? tsValue,
        string? claim, long now, out Claim claimed)
    {
        claimed = new Claim(session.Id, null);
        if (tsValue <= session.TsFloor)
            throw CallContext.Refuse(ErrorCodes.BadParameters, "a ts older than the retry cache keeps");
        if (claim is not null && tx.InsertIfAbsent(KeptTable, KeptColumns, session.Id, ts, sign, claim, now) == 1)
        {
            claimed = new Claim(session.Id, claim);
            return null;
        }
        if (tx.Query("SELECT sign, reply FROM replies WHERE ts = @p0 AND session = @p1", ts, session.Id) is not [var kept, ..])
            return null;
        if (kept.Text("sign") != sign)
            throw CallContext.Refuse(ErrorCodes.BadParameters, "another call under a used ts");
        return CallOutcome.FromText(kept.Text("reply"));
    }

    /// <summary>
    /// Keeps the outcome of a new call under its session and "ts": over the text its claim kept (<see cref="Earlier"/>)
    /// when that differs, else as a row of its own. Answers the text kept.
    /// </summary>
    public static string Keep(IStoreTransaction tx, Claim claimed, string ts, string sign, CallOutcome outcome, long now)
    {
        var text = outcome.ToText();
        if (claimed.Text is null)
            tx.Execute($"INSERT INTO {KeptTable} ({KeptColumns}) VALUES (@p0, @p1, @p2, @p3, @p4)", claimed.Session, ts, sign, text, now);
        else if (!string.Equals(text, claimed.Text, StringComparison.Ordinal))
            tx.Execute("UPDATE replies SET reply = @p2 WHERE ts = @p1 AND session = @p0", claimed.Session, ts, text);
        return text;
    }

    /// <summary>Deletes the outcomes past their time, <see cref="PurgeBatch"/> in each transaction; answers how many.</summary>
    public int PurgeExpired()
    {
        var purged = 0;
        for (var batch = 0; batch < MostBatchesALook; batch++)
        {
            var deleted = store.Transaction(tx => PurgeOldest(tx, clock.Now - KeepSeconds));
            purged += deleted;
            if (deleted < PurgeBatch)
                break;
        }
        return purged;
    }

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(PurgeEvery, time);
        while (await timer.WaitForNextTickAsync(stoppingToken))
        {
            try
            {
                PurgeExpired();
                _purgeFailing = false;
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                // A full disk, say: the next look tries again; said once until a purge succeeds.
                if (!_purgeFailing)
                    LogPurgeFailed(log, e);
                _purgeFailing = true;
            }
        }
    }

    /// <summary>
    /// Outcomes are kept in time order, so the expired ones are those before the first that is not: found by reading
    /// from the oldest, with no index on the time for every insert to update. Each session they belong to keeps the
    /// highest "ts" let go as its floor.
    /// </summary>
    private static int PurgeOldest(IStoreTransaction tx, long expiredBefore)
    {
        var floors = new Dictionary<long, double>();
        var (count, last) = (0, 0L);
        foreach (var row in tx.Query("SELECT rowid AS id, session, ts, time FROM replies ORDER BY rowid LIMIT @p0", PurgeBatch))
        {
            if (row.Long("time") >= expiredBefore)
                break;
            (count, last) = (count + 1, row.Long("id"));
            var session = row.Long("session");
            if (double.TryParse(row.Text("ts"), NumberStyles.Float, CultureInfo.InvariantCulture, out var ts))
                floors[session] = floors.TryGetValue(session, out var floor) ? Math.Max(floor, ts) : ts;
        }
        if (count == 0)
            return 0;
        foreach (var (session, floor) in floors)
            tx.Execute("UPDATE sessions SET ts_floor = max(coalesce(ts_floor, @p1), @p1) WHERE id = @p0", session, floor);
        tx.Execute("DELETE FROM replies WHERE rowid <= @p0", last);
        return count;
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "expired retry outcomes could not be purged; trying again every second")]
    private static partial void LogPurgeFailed(ILogger log, Exception failure);
}
