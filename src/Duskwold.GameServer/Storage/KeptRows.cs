namespace Duskwold.GameServer.Storage;

/// <summary>
/// The rows of one table read by a key (<see cref="IStoreTransaction.Row"/>) that the store's one writer may keep
/// between its transactions, and the keys it found without a row: rows every call reads and few calls change (a
/// session, its player's account, whether the player sent an invitation). The store drops a kept row whenever one of
/// its own statements changes that row, a key kept without a row whenever any row of the table changes, and what a
/// transaction read when that transaction or one of its savepoints is rolled back, so what is kept is always what the
/// writer would read.
/// </summary>
/// <param name="table">The table.</param>
/// <param name="key">The column by which a row is asked for; where rows share a key, the first found answers for it.</param>
/// <param name="columns">The columns read, comma-separated.</param>
public sealed class KeptRows(string table, string key, string columns)
{
    public string Table { get; } = table;

    public string Key { get; } = key;

    public string Columns { get; } = columns;
}
