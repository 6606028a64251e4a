using Duskwold.GameServer.Storage;

namespace Duskwold.GameServer.Tests;

/// <summary>A store whose next transaction fails once its work has run, as a commit fails on a disk that fails.</summary>
internal sealed class CommitFailingStore(IGameStore inner) : IGameStore
{
    public bool FailNext { get; set; }

    public T Transaction<T>(Func<IStoreTransaction, T> work) => inner.Transaction(tx =>
    {
        var result = work(tx);
        if (FailNext)
        {
            FailNext = false;
            throw new Microsoft.Data.Sqlite.SqliteException("SQLite Error 10: 'disk I/O error'.", 10);
        }
        return result;
    });

    public T Read<T>(Func<IStoreTransaction, T> work) => inner.Read(work);

    public void Dispose() => inner.Dispose();
}
