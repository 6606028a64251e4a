namespace Duskwold.GameServer.Storage;

/// <summary>
/// The rows of one table read by a unique key (<see cref="IStoreTransaction.Row"/>) that the store's one writer may
/// keep between its transactions: rows every call reads and few calls change (a session, its player's account). The
/// store drops a kept row whenever one of its own statements changes that row, and drops what a transaction read when
/// that transaction or one of its savepoints is rolled back, so a kept row is always the row as the writer sees it.
/// </summary>
/// <param name="table">The table.</param>
/// <param name="key">A column no two rows share, by which the row is asked for.</param>
/// <param name="columns">The columns read, comma-separated.</param>
public sealed class KeptRows(string table, string key, string columns)
{
    public string Table { get; } = table;

    public string Key { get; } = key;

    public string Columns { get; } = columns;
}
