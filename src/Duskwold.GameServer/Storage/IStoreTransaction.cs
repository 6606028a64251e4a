namespace Duskwold.GameServer.Storage;

/// <summary>One open transaction. Arguments bind to @p0, @p1... in order.</summary>
public interface IStoreTransaction
{
    /// <summary>Runs a statement; returns the number of rows changed.</summary>
    int Execute(string sql, params object?[] args);

    IReadOnlyList<StoreRow> Query(string sql, params object?[] args);

    /// <summary>The first column of the first row, or null when there is none.</summary>
    object? Scalar(string sql, params object?[] args);
}
