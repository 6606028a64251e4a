using Duskwold.GameServer.Storage;
using Microsoft.Data.Sqlite;

namespace Duskwold.TestSupport;

/// <summary>A store over another whose writes fail as SQLite's do on a full disk while <see cref="Full"/> is set; reads go on.</summary>
public sealed class FullDiskStore(IGameStore inner) : IGameStore
{
    private const int SqliteFull = 13;

    public bool Full { get; set; }

    public T Transaction<T>(Func<IStoreTransaction, T> work) =>
        Full ? throw new SqliteException("SQLite Error 13: 'database or disk is full'.", SqliteFull) : inner.Transaction(work);

    public T Read<T>(Func<IStoreTransaction, T> work) => inner.Read(work);

    public void Dispose() => inner.Dispose();
}
