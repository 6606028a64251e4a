using Duskwold.GameServer.Storage;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Players;

/// <summary>The player's statistics rows; all are created at register, because the client adds to them blindly.</summary>
public sealed class Statistics
{
    public static readonly string[] Names =
        ["NUM_SESSIONS", "FIRST_CLIENT_VERSION", "TOTAL_PURCHASES", "BOUGHT_gems", "EARNED_gems", "SPENT_gems", "VIEWED_ADS", "TOTAL_USD"];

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

    public JObject Rows(IStoreTransaction tx, string user)
    {
        var rows = new JObject();
        foreach (var row in tx.Query("SELECT stat, int_value, string_value, float_value FROM statistics WHERE id_user = @p0 ORDER BY stat", user))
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
