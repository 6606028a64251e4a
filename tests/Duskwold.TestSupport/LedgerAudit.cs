using Duskwold.GameServer.Storage;

namespace Duskwold.TestSupport;

/// <summary>
/// The server's books checked against its balances: for every player and currency, the stored amount equals the sum
/// of the ledger's deltas, and the newest ledger row's balance is that amount. Every change of an amount writes its
/// row in the same transaction, so any difference is an amount moved without a record (or a record without a move).
/// </summary>
public static class LedgerAudit
{
    /// <summary>One line per player and currency whose books disagree; empty when they all agree.</summary>
    public static IReadOnlyList<string> Unbalanced(IStoreTransaction tx) =>
        [.. tx.Query("""
                SELECT books.id_user AS id_user, books.currency AS currency,
                       coalesce(r.amount, 0) AS stored, books.recorded AS recorded, books.last_balance AS last_balance
                FROM (SELECT id_user, currency, sum(delta) AS recorded,
                             (SELECT l2.balance FROM ledger l2 WHERE l2.id_user = l.id_user AND l2.currency = l.currency ORDER BY l2.id DESC LIMIT 1) AS last_balance
                      FROM ledger l GROUP BY id_user, currency) books
                LEFT JOIN resources r ON r.id_user = books.id_user AND r.currency = books.currency
                WHERE coalesce(r.amount, 0) != books.recorded OR coalesce(r.amount, 0) != books.last_balance
                UNION ALL
                SELECT r.id_user, r.currency, r.amount, 0, 0 FROM resources r
                WHERE r.amount != 0 AND NOT EXISTS (SELECT 1 FROM ledger l WHERE l.id_user = r.id_user AND l.currency = r.currency)
                """)
            .Select(r => $"{r.Text("id_user")} {r.Text("currency")}: {r.Long("stored")} stored, {r.Long("recorded")} recorded, "
                         + $"the last row's balance {r.Long("last_balance")}")];

    /// <summary>The audit of a server's database file, read once that server has stopped.</summary>
    public static IReadOnlyList<string> OfDatabase(string path)
    {
        using var store = new SqliteGameStore(path, checkpointOnATimer: false);
        return store.Read(Unbalanced);
    }
}
