using Duskwold.GameServer.Content;
using Duskwold.GameServer.Protocol;
using Duskwold.GameServer.Storage;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Players;

/// <summary>
/// The premium currencies, held only here. Every change is one ledger row (delta, balance after, reason, and the
/// item it was for when the client names one) written in the call's transaction, so the two never disagree.
/// </summary>
/// <remarks>
/// The gem statistics ("EARNED_gems", "SPENT_gems", "BOUGHT_gems") are totals in the player's gems row itself,
/// moved by the same statement as the amount: a statistics row of their own put one more page into every spend's
/// commit. <see cref="Statistics"/> reads them from there.
/// </remarks>
public sealed class Wallet(GameData data)
{
    /// <summary>The upsert's columns and update of a credit by each flow, which also moves that flow's total.</summary>
    private static readonly Dictionary<LedgerFlow, (string Columns, string Update)> CreditTexts =
        Enum.GetValues<LedgerFlow>().ToDictionary(flow => flow, flow => CreditText(Statistics.FlowColumn(flow)));

    /// <summary>The newest ledger row's number (0 for none): a call that moved any amount has raised it.</summary>
    public static long LastLedgerRow(IStoreTransaction tx) => tx.ScalarLong("SELECT coalesce(max(id), 0) FROM ledger");

    public long Balance(IStoreTransaction tx, string user, string currency) =>
        tx.ScalarLong("SELECT amount FROM resources WHERE id_user = @p0 AND currency = @p1", user, currency);

    /// <summary>The player's amount of every configured resource, in one query.</summary>
    public Dictionary<string, int> Balances(IStoreTransaction tx, string user)
    {
        var held = tx.Query("SELECT currency, amount FROM resources WHERE id_user = @p0", user).ToDictionary(r => r.Text("currency"), r => r.Long("amount"));
        return data.Table("resources").Properties().ToDictionary(
            row => row.Name,
            row => (int)Math.Clamp(held.GetValueOrDefault(row.Name), int.MinValue, int.MaxValue));
    }

    /// <summary>
    /// A player record carrying only the amounts: every configured resource, for replies of calls that move regular
    /// resources as well as premium ones (the client merges the map per id).
    /// </summary>
    public JObject AmountsRecord(IStoreTransaction tx, string user) => new() { ["resources"] = JObject.FromObject(Balances(tx, user)) };

    /// <summary>Adds a positive amount, capped at the currency's "max_amount"; returns what was actually added.</summary>
    public long Credit(IStoreTransaction tx, string user, string currency, long amount, LedgerFlow flow, string reason, long now,
        string itemType = "", string itemId = "")
    {
        var balance = Balance(tx, user, currency);
        var target = data.MaxAmount(currency) is { } max ? Math.Min(max, balance + amount) : balance + amount;
        var added = Math.Max(0, target - balance);
        Write(tx, user, currency, added, balance + added, flow, reason, now, itemType, itemId);
        return added;
    }

    /// <summary>Takes <paramref name="amount"/>, or refuses the call with <paramref name="shortCode"/> when less is held.</summary>
    public void Debit(IStoreTransaction tx, string user, string currency, long amount, int shortCode, string reason, long now,
        string itemType = "", string itemId = "")
    {
        if (amount <= 0)
            return;
        // Checked and taken in one statement; the ledger's insert reads the balance left (SQLite answers a RETURNING
        // clause several times slower than the plain statements, and nothing else writes in between).
        if (tx.Execute("UPDATE resources SET amount = amount - @p2, spent = spent + @p3 WHERE id_user = @p0 AND currency = @p1 AND amount >= @p2",
                user, currency, amount, Counted(currency, amount)) == 0)
            throw CallContext.Refuse(shortCode, $"{currency}: {Balance(tx, user, currency)} held, {amount} asked", withPlayer: true);
        Record(tx, user, currency, -amount, reason, now, itemType, itemId);
    }

    private static void Write(IStoreTransaction tx, string user, string currency, long delta, long balance, LedgerFlow flow, string reason,
        long now, string itemType, string itemId)
    {
        var (columns, update) = CreditTexts[flow];
        tx.Upsert("resources", "id_user, currency", columns, update, user, currency, balance, Counted(currency, delta));
        Record(tx, user, currency, delta, reason, now, itemType, itemId);
    }

    private static (string Columns, string Update) CreditText(string total) =>
        ($"id_user, currency, amount, {total}", $"amount = excluded.amount, {total} = {total} + excluded.{total}");

    /// <summary>What a change of <paramref name="amount"/> adds to its flow's total: the gems' are the statistics, no other currency keeps one.</summary>
    private static long Counted(string currency, long amount) => currency == GameData.PremiumCurrency ? amount : 0;

    /// <summary>
    /// The ledger row of a change already made to the stored amount, whose balance the insert reads from it. One row of
    /// values with the balance as a subquery, not an INSERT from a SELECT: SQLite gives a statement that may insert many
    /// rows a journal of its own, opened and released around it in every spend. Without a stored amount the balance is
    /// null, which the ledger's NOT NULL refuses, so the call fails rather than record a change against nothing.
    /// </summary>
    private static void Record(IStoreTransaction tx, string user, string currency, long delta, string reason, long now, string itemType, string itemId)
    {
        if (delta == 0)
            return;
        tx.Execute("""
            INSERT INTO ledger (id_user, currency, delta, balance, reason, item_type, item_id, time)
            VALUES (@p0, @p1, @p2, (SELECT amount FROM resources WHERE id_user = @p0 AND currency = @p1), @p3, @p4, @p5, @p6)
            """, user, currency, delta, reason, itemType, itemId, now);
    }
}
