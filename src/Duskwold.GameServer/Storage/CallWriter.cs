using System.Collections.Concurrent;

namespace Duskwold.GameServer.Storage;

/// <summary>
/// The one writer of the store. Work handed in is applied in the order it arrived; whatever has arrived while the
/// previous transaction ran is applied together in the next one (group commit), each piece in its own savepoint so
/// that one that throws rolls back alone, and what arrives while such a shared batch is applied joins it before its
/// commit. A piece's task completes only once the transaction holding it has
/// committed, so no answer is sent for work a crash could still take back; when the commit fails, every piece of
/// that transaction fails with it.
/// </summary>
/// <remarks>
/// There is no writer thread to wake: the caller that finds the store idle writes the batch that holds its own
/// piece on its own thread, so a lone call pays no hand-over, and a batch of one piece needs no savepoint either,
/// since the transaction is the piece's own. Work that arrived meanwhile goes on in the thread pool, one batch after
/// another, and no caller waits for more than its own batch. (A thread of the writer's own, woken for each hand-over,
/// wrote fewer calls a second under load than the thread pool's workers, which are often still spinning.) Whoever
/// wrote a batch settles it (completes its pieces, which runs what awaits them) on its own thread once it has let go
/// of the writer: the caller its own batch, the thread pool its last when nothing else is queued; a batch with more
/// queued behind it is settled in a thread-pool item of its own, so the writer goes on at once.
/// </remarks>
public sealed class CallWriter : IDisposable
{
    /// <summary>The most pieces one transaction takes, so the first of a burst is not kept waiting long.</summary>
    public const int MaxBatch = 256;

    private static long _busyTicks;
    private static long _written;
    private static long _batches;

    private readonly IGameStore _store;
    private readonly ConcurrentQueue<Pending> _queue = new();
    private readonly List<Pending> _batch = new(MaxBatch);
    private int _writing;
    private volatile bool _closed;

    public CallWriter(IGameStore store) => _store = store;

    /// <summary>
    /// What every writer in this process has done so far: the time spent in batches (stopwatch ticks, commits
    /// included), the pieces written and the batches, for the load run's runtime counters: the writer's time a call
    /// is what bounds the calls a second, and a loaded machine distorts it less than the round trip.
    /// </summary>
    public static (long BusyTicks, long Written, long Batches) Totals =>
        (Interlocked.Read(ref _busyTicks), Interlocked.Read(ref _written), Interlocked.Read(ref _batches));

    /// <summary>
    /// Applies <paramref name="work"/> in its own savepoint of the next transaction; completes after its commit. When
    /// the work throws, its savepoint is rolled back and <paramref name="recover"/>, when given, answers instead,
    /// inside the same transaction (a refusal that still reads the player's amounts).
    /// </summary>
    public Task<T> Submit<T>(Func<IStoreTransaction, T> work, Func<IStoreTransaction, Exception, T>? recover = null)
    {
        ObjectDisposedException.ThrowIf(_closed, this);
        var pending = new Pending<T>(work, recover);
        _queue.Enqueue(pending);
        if (TryStartWriting())
        {
            List<Pending>? own = null;
            while (!pending.Written && WriteBatch(pending, out var committed))
            {
                if (pending.Written)
                    own = committed;
                else if (committed is not null)
                    SettleInThePool(committed);
            }
            StopWriting();
            // Off the writer now, the caller's own batch is settled here: a thread woken for it cost more than its completions.
            if (own is not null)
                Settle(own);
        }
        return pending.Task;
    }

    public void Dispose()
    {
        _closed = true;
        SpinWait.SpinUntil(() => Volatile.Read(ref _writing) == 0 && _queue.IsEmpty, TimeSpan.FromSeconds(30));
    }

    private bool TryStartWriting() => Interlocked.CompareExchange(ref _writing, 1, 0) == 0;

    /// <summary>Lets go of the store; work still queued is written on in the thread pool.</summary>
    private void StopWriting()
    {
        Volatile.Write(ref _writing, 0);
        if (!_queue.IsEmpty && TryStartWriting())
            ThreadPool.UnsafeQueueUserWorkItem(static writer => writer.WriteQueued(), this, preferLocal: false);
    }

    private void WriteQueued()
    {
        while (WriteBatch(own: null, out var committed))
        {
            if (committed is null)
                continue;
            if (_queue.IsEmpty)
            {
                // Nothing waits for the writer: it is let go and the batch settled here, rather than on a thread woken for it.
                StopWriting();
                Settle(committed);
                return;
            }
            SettleInThePool(committed);
        }
        StopWriting();
    }

    /// <summary>
    /// Writes what is queued, up to <see cref="MaxBatch"/>, in one transaction; false when nothing was.
    /// <paramref name="own"/> is the piece of the caller writing it, which nothing awaits yet: alone in its batch, it
    /// completes here. <paramref name="committed"/> is a committed batch left to settle (see <see cref="Settle"/>),
    /// which must complete off the writer; a batch that failed is failed here, its pieces completed in the thread pool.
    /// </summary>
    private bool WriteBatch(Pending? own, out List<Pending>? committed)
    {
        committed = null;
        while (_batch.Count < MaxBatch && _queue.TryDequeue(out var pending))
            _batch.Add(pending);
        if (_batch.Count == 0)
            return false;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var alone = _batch.Count == 1 ? _batch[0] : null;
        try
        {
            _store.Transaction(tx =>
            {
                if (alone is not null)
                {
                    alone.ApplyAlone(tx);
                    return 0;
                }
                // Work queued while a shared batch is applied joins it before the commit: it would wait for the next
                // commit otherwise, and for a thread woken to write it. A lone piece's transaction takes nothing in.
                for (var i = 0; i < _batch.Count; i++)
                {
                    _batch[i].Apply(tx);
                    while (i == _batch.Count - 1 && _batch.Count < MaxBatch && _queue.TryDequeue(out var joined))
                        _batch.Add(joined);
                }
                return 0;
            });
            if (alone is not null && alone == own)
                alone.Complete();
            else
                committed = [.. _batch];
        }
        catch (Exception) when (alone is { Refused: true })
        {
            // The lone piece's own work threw, so its transaction was rolled back whole; it answers in one of its own.
            alone.Recover(_store);
            alone.Release(alone == own);
        }
        catch (Exception failed)
        {
            foreach (var pending in _batch)
            {
                pending.Fail(failed);
                pending.Release(pending == own);
            }
        }
        foreach (var pending in _batch)
            pending.Written = true;
        Interlocked.Add(ref _busyTicks, System.Diagnostics.Stopwatch.GetTimestamp() - started);
        Interlocked.Add(ref _written, _batch.Count);
        Interlocked.Increment(ref _batches);
        _batch.Clear();
        return true;
    }

    /// <summary>Settles a committed batch in one thread-pool item, so the writer goes on with the next batch meanwhile.</summary>
    private static void SettleInThePool(List<Pending> committed) =>
        ThreadPool.UnsafeQueueUserWorkItem(static pieces => Settle(pieces), committed, preferLocal: false);

    /// <summary>
    /// Completes a committed batch's pieces, on a thread that is not the writer. What awaits each (its reply's
    /// sending) runs here, one after another, rather than in a thread-pool item of its own, a thread woken and put to
    /// sleep again for every call that shared a commit.
    /// </summary>
    private static void Settle(List<Pending> committed)
    {
        foreach (var pending in committed)
            pending.Complete();
    }

    private abstract class Pending
    {
        /// <summary>Whether the transaction that held the piece has ended (committed or not); its task may complete later.</summary>
        public bool Written { get; set; }

        /// <summary>Whether the work of a piece applied alone threw (and the transaction was rolled back with it).</summary>
        public bool Refused => Refusal is not null;

        /// <summary>What the work of a piece applied alone threw.</summary>
        protected Exception? Refusal { get; set; }

        public abstract void Apply(IStoreTransaction tx);

        /// <summary>Applies the piece as the transaction's only one, without a savepoint; its work's failure fails the transaction.</summary>
        public abstract void ApplyAlone(IStoreTransaction tx);

        /// <summary>After <see cref="ApplyAlone"/> failed: the answer for the work's failure, in a transaction of its own; it completes later.</summary>
        public abstract void Recover(IGameStore store);

        /// <summary>Completes the piece's task with its result or failure; what awaits it runs on this thread, before this returns.</summary>
        public abstract void Complete();

        /// <summary>
        /// Completes the piece here when it is the writing caller's own (nothing awaits it yet), else in the thread pool,
        /// so that what awaits it never runs on the writer.
        /// </summary>
        public void Release(bool own)
        {
            if (own)
                Complete();
            else
                ThreadPool.UnsafeQueueUserWorkItem(static pending => pending.Complete(), this, preferLocal: false);
        }

        /// <summary>Fails the piece with <paramref name="failed"/>, whatever it answered; it completes later.</summary>
        public abstract void Fail(Exception failed);
    }

    private sealed class Pending<T>(Func<IStoreTransaction, T> work, Func<IStoreTransaction, Exception, T>? recover) : Pending
    {
        // Completed only where what awaits it may run (see Release and Settle), never inside a transaction or on the writer.
        private readonly TaskCompletionSource<T> _done = new();
        private T _result = default!;
        private Exception? _error;

        public Task<T> Task => _done.Task;

        public override void ApplyAlone(IStoreTransaction tx)
        {
            try
            {
                _result = work(tx);
            }
            catch (Exception error)
            {
                Refusal = error;
                throw;
            }
        }

        public override void Recover(IGameStore store)
        {
            var refusal = Refusal!;
            if (recover is null)
            {
                _error = refusal;
            }
            else
            {
                try
                {
                    _result = store.Transaction(tx => recover(tx, refusal));
                }
                catch (Exception failed)
                {
                    _error = failed;
                }
            }
        }

        public override void Apply(IStoreTransaction tx)
        {
            try
            {
                _result = tx.Savepoint(work);
            }
            catch (Exception error) when (recover is not null)
            {
                try
                {
                    _result = recover(tx, error);
                }
                catch (Exception failed)
                {
                    _error = failed;
                }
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

        public override void Fail(Exception failed) => _error = failed;
    }
}
