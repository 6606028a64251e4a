namespace Duskwold.Engine;

/// <summary>
/// The main thread's synchronization context. Work posted from any thread runs on the main thread in the next
/// pump (once per frame). Work posted while a pump runs waits for the next one, so a loop of
/// <c>await Task.Yield()</c> advances one frame per turn instead of spinning.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly object _gate = new();
    private readonly Log _log;
    private Queue<(SendOrPostCallback Callback, object? State)> _pending = new();
    private Queue<(SendOrPostCallback Callback, object? State)> _running = new();

    internal MainThreadContext(Log log)
    {
        _log = log;
        MainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>The log of the loop this context belongs to.</summary>
    public Log Log => _log;

    /// <summary>The managed id of the thread that runs frames.</summary>
    public int MainThreadId { get; internal set; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    /// <summary>Number of callbacks waiting for the next pump.</summary>
    public int PendingCount
    {
        get
        {
            lock (_gate)
            {
                return _pending.Count;
            }
        }
    }

    /// <summary>Callbacks the pumps have run so far (read on the main thread): a frame in which it grew ran posted work,
    /// such as a server's reply or an awaited task going on.</summary>
    public long RunCount { get; private set; }

    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        lock (_gate)
        {
            _pending.Enqueue((d, state));
        }
    }

    /// <summary>Runs inline on the main thread; from another thread, waits until the main thread has run it.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(_ =>
        {
            try
            {
                d(state);
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                done.Set();
            }
        }, null);
        done.Wait();
        if (failure is not null)
        {
            throw new InvalidOperationException("a callback sent to the main thread failed", failure);
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call. A failing callback is logged; the rest still run.</summary>
    internal void Pump()
    {
        lock (_gate)
        {
            (_pending, _running) = (_running, _pending);
        }
        while (_running.TryDequeue(out var work))
        {
            RunCount++;
            try
            {
                work.Callback(work.State);
            }
            catch (Exception e)
            {
                _log.Exception(e, "#Engine# a main-thread continuation failed");
            }
        }
    }

    /// <summary>Makes this the current context for the scope of the returned handle, restoring the previous one, so
    /// code run outside a frame continues as a frame's work would.</summary>
    public Scope Enter() => new(this);

    public readonly struct Scope : IDisposable
    {
        private readonly SynchronizationContext? _previous;

        public Scope(SynchronizationContext context)
        {
            _previous = Current;
            SetSynchronizationContext(context);
        }

        public void Dispose() => SetSynchronizationContext(_previous);
    }
}
