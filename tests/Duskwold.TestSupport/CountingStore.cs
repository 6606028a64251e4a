using Duskwold.GameServer.Storage;

namespace Duskwold.TestSupport;

/// <summary>A store that counts the write and read transactions it runs, over another store.</summary>
public sealed class CountingStore(IGameStore inner) : IGameStore
{
    private int _transactions;
    private int _reads;

    public int Transactions => Volatile.Read(ref _transactions);

    public int Reads => Volatile.Read(ref _reads);

    public T Transaction<T>(Func<IStoreTransaction, T> work)
    {
        Interlocked.Increment(ref _transactions);
        return inner.Transaction(work);
    }

    public T Read<T>(Func<IStoreTransaction, T> work)
    {
        Interlocked.Increment(ref _reads);
        return inner.Read(work);
    }

    public void Dispose() => inner.Dispose();
}
