namespace Duskwold.GameServer.Storage;

/// <summary>
/// The server's storage. Every call runs its reads and writes in one transaction: when the work throws, nothing of
/// it is kept. Statements use numbered parameters @p0, @p1... in the order of the arguments, never spliced text.
/// What is particular to one database (its upsert form, its schema bookkeeping, its connections) stays inside the
/// store's class, so another database is one new implementation of this interface.
/// </summary>
public interface IGameStore : IDisposable
{
    /// <summary>Runs <paramref name="work"/> in one write transaction, one at a time.</summary>
    T Transaction<T>(Func<IStoreTransaction, T> work);

    /// <summary>
    /// Runs reads that need no write (a save copy for the static store) on a connection of their own where the
    /// database allows it, so they never wait for the writer; they see the last committed state.
    /// </summary>
    T Read<T>(Func<IStoreTransaction, T> work);
}
