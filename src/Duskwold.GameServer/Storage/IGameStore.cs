namespace Duskwold.GameServer.Storage;

/// <summary>
/// The server's storage. Every call runs its reads and writes in one transaction: when the work throws, nothing of
/// it is kept. Statements use numbered parameters @p0, @p1... in the order of the arguments, never spliced text.
/// </summary>
public interface IGameStore : IDisposable
{
    T Transaction<T>(Func<IStoreTransaction, T> work);
}
