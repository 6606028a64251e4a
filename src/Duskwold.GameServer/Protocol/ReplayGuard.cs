using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;

namespace Duskwold.GameServer.Protocol;

/// <summary>
/// The client retries a call that got no answer with the very same parameters, "ts" included, so a call may arrive
/// twice. What every successful call decided (<see cref="CallOutcome"/>: its code and its route's own members, not
/// the player records, which are rebuilt) is kept for a while under its session and "ts": the same call again is
/// answered from it without being applied again; another call under a used "ts" is a replay and is refused. Kept in
/// the store, in the call's own transaction, so a retry after a crash is not applied twice either.
/// </summary>
public sealed class ReplayGuard
{
    /// <summary>How long an outcome is kept for a retry.</summary>
    public const int KeepSeconds = 600;

    /// <summary>How often outcomes past their time are deleted.</summary>
    private const int PurgeEverySeconds = 30;

    private long _nextPurge;

    /// <summary>
    /// The kept outcome of this call, or null when the call is new, from what was kept under its session and "ts"
    /// (read with the session itself, by <see cref="Players.Accounts.Resolve"/>).
    /// </summary>
    public static CallOutcome? Earlier(Players.SessionLookup session, string sign)
    {
        if (session.KeptReply is null)
            return null;
        if (session.KeptSign != sign)
            throw CallContext.Refuse(ErrorCodes.BadParameters, "another call under a used ts");
        return CallOutcome.FromText(session.KeptReply);
    }

    public void Keep(IStoreTransaction tx, string sessionKey, string ts, string sign, CallOutcome outcome, long now)
    {
        if (now >= Interlocked.Read(ref _nextPurge))
        {
            Interlocked.Exchange(ref _nextPurge, now + PurgeEverySeconds);
            // Outcomes are kept in time order, so the expired ones are those before the first that is not: found
            // by reading from the oldest, with no index on the time for every insert to update.
            tx.Execute("""
                DELETE FROM replies WHERE rowid < coalesce(
                    (SELECT rowid FROM replies WHERE time >= @p0 ORDER BY rowid LIMIT 1), (SELECT max(rowid) + 1 FROM replies))
                """, now - KeepSeconds);
        }
        tx.Execute("INSERT INTO replies (session_hash, ts, sign, reply, time) VALUES (@p0, @p1, @p2, @p3, @p4)",
            sessionKey, ts, sign, outcome.ToText(), now);
    }
}
