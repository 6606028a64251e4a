namespace Duskwold.Engine;

/// <summary>
/// Cancellable waits on unscaled engine time, completed by the frame loop's pump on the main thread. A wait
/// yields true when its time ran out and false when it was cancelled; cancellation never throws. A wait due now
/// still completes no earlier than the next pump, so a zero-length wait in a loop cannot freeze the frame.
/// A wait asked for on another thread (an await that resumed on the pool) joins the queue in the next pump: the
/// queue itself is only ever touched on the main thread.
/// </summary>
public sealed class EngineDelay
{
    private readonly Time _time;
    private readonly MainThreadContext _context;
    private readonly PriorityQueue<Timer, (double Due, long Sequence)> _queue = new();
    private long _sequence;
    private long _pumpCount;

    internal EngineDelay(Time time, MainThreadContext context)
    {
        _time = time;
        _context = context;
    }

    /// <summary>Waits in the queue; a cancelled one leaves it when it reaches the front.</summary>
    public int PendingCount => _queue.Count;

    public Task<bool> Milliseconds(double milliseconds, CancellationToken cancellationToken = default) =>
        Seconds(milliseconds / 1000.0, cancellationToken);

    public Task<bool> Seconds(double seconds, CancellationToken cancellationToken = default)
    {
        if (cancellationToken.IsCancellationRequested)
        {
            return Task.FromResult(false);
        }
        if (double.IsNaN(seconds))
        {
            seconds = 0;
        }
        var timer = new Timer(this, Volatile.Read(ref _pumpCount));
        double due = _time.UnscaledTime + Math.Max(0, seconds);
        if (_context.IsMainThread)
        {
            Enqueue(timer, due);
        }
        else
        {
            _context.Post(static state =>
            {
                var (owner, waiting, at) = ((EngineDelay, Timer, double))state!;
                owner.Enqueue(waiting, at);
            }, (this, timer, due));
        }
        if (cancellationToken.CanBeCanceled)
        {
            timer.Registration = cancellationToken.Register(static state => ((Timer)state!).OnCancelled(), timer);
        }
        return timer.Source.Task;
    }

    private void Enqueue(Timer timer, double due) => _queue.Enqueue(timer, (due, _sequence++));

    internal void CompleteDue()
    {
        long pump = Interlocked.Increment(ref _pumpCount) - 1;
        while (_queue.TryPeek(out var timer, out var key))
        {
            if (timer.IsCompleted)
            {
                _queue.Dequeue();
                continue;
            }
            if (key.Due > _time.UnscaledTime || timer.CreatedAtPump > pump)
            {
                break;
            }
            _queue.Dequeue();
            timer.Complete(true);
        }
    }

    private sealed class Timer(EngineDelay owner, long createdAtPump)
    {
        public readonly TaskCompletionSource<bool> Source = new();
        public readonly long CreatedAtPump = createdAtPump;
        public CancellationTokenRegistration Registration;

        public bool IsCompleted => Source.Task.IsCompleted;

        public void OnCancelled()
        {
            if (SynchronizationContext.Current == owner._context)
            {
                Complete(false);
            }
            else
            {
                owner._context.Post(static state => ((Timer)state!).Complete(false), this);
            }
        }

        public void Complete(bool elapsed)
        {
            if (Source.TrySetResult(elapsed))
            {
                Registration.Dispose();
            }
        }
    }
}
