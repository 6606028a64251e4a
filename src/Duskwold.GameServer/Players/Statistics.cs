using Duskwold.GameServer.Content;
using Duskwold.GameServer.Storage;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Players;

/// <summary>
/// The player's statistics rows; all are created at register, because the client adds to them blindly. The gem
/// statistics ("BOUGHT_gems", "EARNED_gems", "SPENT_gems") are totals the wallet keeps in the player's gems row
/// (<see cref="Wallet"/>), and are read from there.
/// </summary>
public sealed class Statistics
{
    private static readonly string[] Names = ["NUM_SESSIONS", "FIRST_CLIENT_VERSION", "TOTAL_PURCHASES", "VIEWED_ADS", "TOTAL_USD"];

    /// <summary>
    /// Every statistic of a player as a row (stat, int_value, string_value, float_value), the gem totals with them;
    /// a statistic's name is "BOUGHT_", "EARNED_" or "SPENT_" and the currency for those.
    /// </summary>
    private const string AllRows = """
        SELECT stat, int_value, string_value, float_value FROM statistics WHERE id_user = @p0
        UNION ALL SELECT 'BOUGHT_' || currency, bought, '', 0.0 FROM resources WHERE id_user = @p0 AND currency = @p1
        UNION ALL SELECT 'EARNED_' || currency, earned, '', 0.0 FROM resources WHERE id_user = @p0 AND currency = @p1
        UNION ALL SELECT 'SPENT_' || currency, spent, '', 0.0 FROM resources WHERE id_user = @p0 AND currency = @p1
        """;

    /// <summary>The column of a currency's row that totals a flow (whose statistic is named after it, "SPENT_gems").</summary>
    public static string FlowColumn(LedgerFlow flow) => flow switch
    {
        LedgerFlow.Earned => "earned",
        LedgerFlow.Spent => "spent",
        LedgerFlow.Bought => "bought",
        _ => throw new ArgumentOutOfRangeException(nameof(flow), flow, null),
    };

    public void Create(IStoreTransaction tx, string user, double firstVersion)
    {
        foreach (var name in Names)
            tx.Execute("INSERT INTO statistics (id_user, stat) VALUES (@p0, @p1)", user, name);
        AddFloat(tx, user, "FIRST_CLIENT_VERSION", firstVersion);
    }

    public void AddInt(IStoreTransaction tx, string user, string stat, long amount) =>
        tx.Upsert("statistics", "id_user, stat", "id_user, stat, int_value", "int_value = int_value + excluded.int_value", user, stat, amount);

    public void AddFloat(IStoreTransaction tx, string user, string stat, double amount) =>
        tx.Upsert("statistics", "id_user, stat", "id_user, stat, float_value", "float_value = float_value + excluded.float_value", user, stat, amount);

    /// <summary>A statistic's whole number (0 for one the player does not have).</summary>
    public long Value(IStoreTransaction tx, string user, string stat) =>
        tx.ScalarLong("SELECT int_value FROM (" + AllRows + ") WHERE stat = @p2", user, GameData.PremiumCurrency, stat);

    /// <summary>The gem totals the rows carry beside the statistics table's own (bought, earned, spent): they move
    /// with the wallet, not with the table.</summary>
    public (long Bought, long Earned, long Spent) GemTotals(IStoreTransaction tx, string user) =>
        tx.Query("SELECT bought, earned, spent FROM resources WHERE id_user = @p0 AND currency = @p1", user, GameData.PremiumCurrency) is [var row, ..]
            ? (row.Long("bought"), row.Long("earned"), row.Long("spent"))
            : (0, 0, 0);

    public JObject Rows(IStoreTransaction tx, string user)
    {
        var rows = new JObject();
        foreach (var row in tx.Query(AllRows + " ORDER BY stat", user, GameData.PremiumCurrency))
        {
            rows[row.Text("stat")] = new JObject
            {
                ["id"] = row.Text("stat"),
                ["int_value"] = row.Long("int_value"),
                ["string_value"] = row.Text("string_value"),
                ["float_value"] = row.Double("float_value"),
            };
        }
        return rows;
    }
}
