namespace Duskwold.GameServer.Storage;

/// <summary>One open transaction. Arguments bind to @p0, @p1... in order.</summary>
public interface IStoreTransaction
{
    /// <summary>Runs a statement; returns the number of rows changed.</summary>
    int Execute(string sql, params ReadOnlySpan<object?> args);

    IReadOnlyList<StoreRow> Query(string sql, params ReadOnlySpan<object?> args);

    /// <summary>The first column of the first row, or null when there is none.</summary>
    object? Scalar(string sql, params ReadOnlySpan<object?> args);

    /// <summary>
    /// The row of <paramref name="rows"/>' table whose key is <paramref name="key"/> (the first found, where rows share
    /// it), as this transaction sees it, or null when there is none. The store's writer answers it from what it keeps
    /// (<see cref="KeptRows"/>) when it can.
    /// </summary>
    StoreRow? Row(KeptRows rows, string key);

    /// <summary>
    /// Inserts a row into <paramref name="table"/> (<paramref name="columns"/>, comma-separated, bound to the values in
    /// order); when a row with the same <paramref name="key"/> exists, runs <paramref name="update"/> on it instead
    /// ("amount = excluded.amount", "times = times + 1": <c>excluded</c> names the values offered). Answers the number
    /// of rows inserted or changed.
    /// </summary>
    int Upsert(string table, string key, string columns, string update, params ReadOnlySpan<object?> values);

    /// <summary>Inserts a row unless it would repeat a unique key, in which case the stored row stays; answers 1 when inserted.</summary>
    int InsertIfAbsent(string table, string columns, params ReadOnlySpan<object?> values);

    /// <summary>
    /// Runs <paramref name="work"/> inside a savepoint of this transaction: when it throws, what it wrote is undone
    /// (and the exception passes on) while the rest of the transaction stays. Several calls share one transaction
    /// this way, each able to fail alone.
    /// </summary>
    T Savepoint<T>(Func<IStoreTransaction, T> work);

    /// <summary>
    /// Runs <paramref name="undo"/> if what this transaction has written so far is rolled back (the transaction, or
    /// the savepoint it is in), so what the process keeps beside the store follows the rollback; the undos run last
    /// registered first. Nothing runs at a commit, nor in a transaction that only reads, which can roll nothing back.
    /// </summary>
    void OnRollback(Action undo);
}
