/*
 * Appends client reports as rows through the caller's transaction, cutting long texts first, and
 * reads them back by user or by kind and name.
 */
using Duskwold.GameServer.Storage;

namespace Duskwold.GameServer.Players;

/// <summary>What clients report for analytics and diagnostics, size-limited, kept for the maintainer.</summary>
public sealed class Reports(GameServerSettings settings)
{
    public void Record(IStoreTransaction tx, string user, string kind, string name, string body, long now) =>
        tx.Execute("INSERT INTO reports (id_user, kind, name, body, time) VALUES (@p0, @p1, @p2, @p3, @p4)",
            user, kind, Limit(name), Limit(body), now);

    /// <summary>
    /// Any one row of that kind answers yes, whatever its name; the query stops there.
    /// </summary>
    public bool Has(IStoreTransaction tx, string user, string kind) =>
        tx.Scalar("SELECT 1 FROM reports WHERE id_user = @p0 AND kind = @p1 LIMIT 1", user, kind) is not null;

    /// <summary>
    /// The inner query picks the newest rows by id, the outer turns them oldest first: of ids 1 to
    /// 5 with count 2, it gives 4, then 5.
    /// </summary>
    public IReadOnlyList<string> Recent(IStoreTransaction tx, string kind, string name, int count) =>
        tx.Query("SELECT body FROM (SELECT id, body FROM reports WHERE kind = @p0 AND name = @p1 ORDER BY id DESC LIMIT @p2) ORDER BY id", kind, name, count)
            .Select(r => r.Text("body")).ToList();

    public string Limit(string text) => text.Length <= settings.MaxReportChars ? text : text[..settings.MaxReportChars];
}
