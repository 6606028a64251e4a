using System.Threading.Channels;

namespace Duskwold.GameServer.Storage;

/// <summary>
/// The one writer of the store. Work handed in is applied in the order it arrived; whatever has arrived while the
/// previous transaction ran is applied together in the next one (group commit), each piece in its own savepoint so
/// that one that throws rolls back alone. A piece's task completes only once the transaction holding it has
/// committed, so no answer is sent for work a crash could still take back; when the commit fails, every piece of
/// that transaction fails with it.
/// </summary>
public sealed class CallWriter : IDisposable
{
    /// <summary>The most pieces one transaction takes, so the first of a burst is not kept waiting long.</summary>
    public const int MaxBatch = 256;

    private readonly IGameStore _store;
    private readonly Channel<Pending> _queue = Channel.CreateUnbounded<Pending>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task _loop;

    public CallWriter(IGameStore store)
    {
        _store = store;
        _loop = Task.Factory.StartNew(Run, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>Applies <paramref name="work"/> in its own savepoint of the next transaction; completes after its commit.</summary>
    public Task<T> Submit<T>(Func<IStoreTransaction, T> work)
    {
        var pending = new Pending<T>(work);
        if (!_queue.Writer.TryWrite(pending))
            throw new ObjectDisposedException(nameof(CallWriter));
        return pending.Task;
    }

    public void Dispose()
    {
        _queue.Writer.TryComplete();
        _loop.Wait();
    }

    private void Run()
    {
        var batch = new List<Pending>(MaxBatch);
        var reader = _queue.Reader;
        while (reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
        {
            while (batch.Count < MaxBatch && reader.TryRead(out var pending))
                batch.Add(pending);
            try
            {
                _store.Transaction(tx =>
                {
                    foreach (var pending in batch)
                        pending.Apply(tx);
                    return 0;
                });
                foreach (var pending in batch)
                    pending.Complete();
            }
            catch (Exception failed)
            {
                foreach (var pending in batch)
                    pending.Fail(failed);
            }
            batch.Clear();
        }
    }

    private abstract class Pending
    {
        public abstract void Apply(IStoreTransaction tx);

        public abstract void Complete();

        public abstract void Fail(Exception failed);
    }

    private sealed class Pending<T>(Func<IStoreTransaction, T> work) : Pending
    {
        private readonly TaskCompletionSource<T> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T _result = default!;
        private Exception? _error;

        public Task<T> Task => _done.Task;

        public override void Apply(IStoreTransaction tx)
        {
            try
            {
                _result = tx.Savepoint(work);
            }
            catch (Exception error)
            {
                _error = error;
            }
        }

        public override void Complete()
        {
            if (_error is null)
                _done.TrySetResult(_result);
            else
                _done.TrySetException(_error);
        }

        public override void Fail(Exception failed) => _done.TrySetException(failed);
    }
}
