using System.Numerics;

namespace Duskwold.Engine.World.PathFinding;

/// <summary>
/// The path-finding instance of a scene: its grid graphs, queued region updates and queued path requests.
/// Everything runs on the main thread inside <see cref="Tick"/>: updates first, then the requests made before
/// this tick, whose callbacks therefore always come in a later tick than the request. A tick solves the waiting
/// requests in the order they were made for at most <see cref="TickBudgetMilliseconds"/>, so a burst of requests, or
/// one long search, is spread over frames instead of stalling one: a search the budget stops goes on at the next tick
/// where it stopped. Results are delivered in the order of the requests.
/// </summary>
public sealed class PathfindingWorld
{
    private readonly List<GridGraph> _graphs = [];
    private readonly Queue<(Bounds Bounds, GraphMask Mask)> _updates = new();
    private readonly List<PathRequest> _requests = [];
    private readonly List<PathRequest> _processing = [];
    private readonly PathPool _pool = new();
    private readonly PathSolver[] _solvers;
    private readonly int[] _shareStates;
    private readonly ShareWork[] _shareWork;
    private Exception? _shareFailure;
    private int _nextToClaim;  // index in _processing of the first request no solver has taken
    private long _deadline;
    private long _tick;
    private long _reserve;  // Stopwatch ticks kept back from the budget for what a tick does after its deadline

    // A worker's share in a tick: wanted (queued to the thread pool), running, or skipped because its thread had not
    // started by the time the main thread finished its own share; idle otherwise.
    private const int Idle = 0, Wanted = 1, Running = 2, Skipped = 3;

    /// <summary>Below this many requests in a tick they are solved on the main thread alone.</summary>
    private const int ParallelThreshold = 16;

    public PathfindingWorld()
    {
        _solvers = new PathSolver[Math.Clamp(Environment.ProcessorCount, 1, 8)];
        for (var i = 0; i < _solvers.Length; i++) _solvers[i] = new PathSolver();
        _shareStates = new int[_solvers.Length];
        _shareWork = new ShareWork[_solvers.Length];
        for (var i = 0; i < _solvers.Length; i++) _shareWork[i] = new ShareWork(this, i);
    }

    public BlockManager Blockers { get; } = new();

    /// <summary>
    /// The main-thread time a tick may take from its start (queued graph updates, solving and delivery), 2 ms by
    /// default; the main thread's search still makes a first small step (a hundred-odd nodes), so no budget starves
    /// the requests.
    /// </summary>
    public double TickBudgetMilliseconds { get; set; } = 2.0;

    /// <summary>Requests made and not yet delivered.</summary>
    public int PendingCount => _requests.Count + _processing.Count;

    public IReadOnlyList<GridGraph> Graphs => _graphs;
    public int GraphCount => _graphs.Count;

    public bool IsAnyGraphUpdateInProgress => _updates.Count > 0;

    public GridGraph AddGraph(GridGraph graph)
    {
        ArgumentNullException.ThrowIfNull(graph);
        if (graph.GraphIndex >= 0) throw new InvalidOperationException($"Graph {graph.Name} already belongs to a path-finding world.");
        graph.GraphIndex = _graphs.Count;
        _graphs.Add(graph);
        return graph;
    }

    /// <summary>A full, blocking scan of one graph.</summary>
    public void ScanGraph(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _graphs.Count);
        _graphs[index].Scan();
    }

    /// <summary>Scans every graph, one per step, yielding the progress (0 to 1) after each.</summary>
    public IEnumerable<float> ScanAll()
    {
        for (var i = 0; i < _graphs.Count; i++)
        {
            _graphs[i].Scan();
            yield return (i + 1f) / _graphs.Count;
        }
    }

    /// <summary>Queues a walkability update of the box on the graphs of the mask, applied at the next tick.</summary>
    public void UpdateGraphs(Bounds bounds, GraphMask mask) => _updates.Enqueue((bounds, mask));

    /// <summary>Applies every queued update now.</summary>
    public void FlushGraphUpdates()
    {
        while (_updates.TryDequeue(out var update))
        {
            foreach (var graph in _graphs)
                if (update.Mask.Contains(graph.GraphIndex)) graph.UpdateRegion(update.Bounds);
        }
    }

    public ABPath RequestPath(Vector3 start, Vector3 end, GraphMask mask, ITraversalProvider? rule, float endingRange, Action<PathRequest> callback)
    {
        var path = _pool.RentAB();
        path.EndPoint = end;
        path.EndingRange = endingRange;
        Enqueue(path, start, mask, rule, callback);
        return path;
    }

    public MultiTargetPath RequestMultiTargetPath(Vector3 start, IEnumerable<Vector3> targets, GraphMask mask, ITraversalProvider? rule, Action<PathRequest> callback)
    {
        var path = _pool.RentMulti();
        path.Targets.AddRange(targets);
        Enqueue(path, start, mask, rule, callback);
        return path;
    }

    /// <summary>Drops a queued request: its callback never runs and it goes back to the pool.</summary>
    public void Cancel(PathRequest path)
    {
        if (path.State != PathState.Pending || path.Cancelled) return;
        path.Cancelled = true;
        // One already waiting in a tick's queue is dropped there when its turn comes.
        if (_requests.Remove(path) && path.ClaimCount == 0) _pool.Return(path);
    }

    /// <summary>Applies queued updates, then computes and delivers requests made before this tick, within the budget.</summary>
    public void Tick()
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        var budget = double.IsPositiveInfinity(TickBudgetMilliseconds)
            ? long.MaxValue
            : (long)(Math.Max(0, TickBudgetMilliseconds) * System.Diagnostics.Stopwatch.Frequency / 1000);
        _deadline = budget == long.MaxValue ? long.MaxValue : start + budget - _reserve;
        try
        {
            SolveAndDeliver();
        }
        finally
        {
            if (budget != long.MaxValue) LearnReserve(budget);
        }
    }

    /// <summary>
    /// The solving stops at the deadline, but the tick goes on a little after it: the workers reach their next look at
    /// the clock and the results are delivered. The deadline is moved that much before the end of the budget: the
    /// reserve follows the longest recent overrun at once and shrinks by a tenth a tick, and never takes more than
    /// half the budget.
    /// </summary>
    private void LearnReserve(long budget)
    {
        var overrun = Math.Max(0, System.Diagnostics.Stopwatch.GetTimestamp() - _deadline);
        _reserve = Math.Min(budget / 2, Math.Max(overrun, _reserve - _reserve / 10));
    }

    private void SolveAndDeliver()
    {
        FlushGraphUpdates();
        _tick++;
        // Requests made from inside the callbacks below land in the emptied list and wait for the next tick.
        _processing.AddRange(_requests);
        _requests.Clear();
        SolveWithinBudget();
        var next = 0;
        try
        {
            while (next < _processing.Count && _processing[next].Solved)
            {
                var path = _processing[next++];
                if (path.Cancelled)
                {
                    if (path.ClaimCount == 0) _pool.Return(path);
                    continue;
                }
                path.Callback?.Invoke(path);
            }
        }
        finally
        {
            // A throwing callback must not lose the requests behind it: the solved ones are delivered at the next
            // tick, before anything else, and the unsolved ones keep their turn.
            _processing.RemoveRange(0, next);
            _nextToClaim -= next;
        }
    }

    /// <summary>
    /// Solves waiting requests until the budget is spent, first going on with the searches an earlier tick stopped.
    /// The graphs and blockers only change on the main thread outside this call, so the searches read them safely
    /// side by side, each solver writing only its own requests; a stopped search goes on over whatever changed in
    /// between, as a path found a moment before the change would be.
    /// </summary>
    private void SolveWithinBudget()
    {
        // A handful of requests is solved on the main thread alone, as spreading them costs more than it gains.
        if (_processing.Count - _nextToClaim >= ParallelThreshold && _solvers.Length > 1)
            SolveSideBySide();
        else
        {
            for (var i = 0; i < _solvers.Length; i++)
                if (i == 0 || _solvers[i].Suspended != null) SolveShare(i);
        }
        _nextToClaim = Math.Min(_nextToClaim, _processing.Count);
    }

    /// <summary>
    /// The main thread's share beside those of pool workers. The main thread waits only for the workers that are
    /// running, which stop at their next look at the clock; a worker whose thread has not started by then is skipped
    /// for this tick (a busy machine may start it late), so a late thread cannot hold the frame. A stopped search of
    /// a skipped share goes on here while the budget lasts.
    /// </summary>
    private void SolveSideBySide()
    {
        for (var worker = 1; worker < _solvers.Length; worker++)
        {
            Volatile.Write(ref _shareStates[worker], Wanted);
            ThreadPool.UnsafeQueueUserWorkItem(_shareWork[worker], preferLocal: false);
        }
        try
        {
            SolveShare(0);
        }
        finally
        {
            for (var worker = 1; worker < _solvers.Length; worker++)
            {
                if (Interlocked.CompareExchange(ref _shareStates[worker], Skipped, Wanted) == Wanted)
                {
                    if (_solvers[worker].Suspended != null && System.Diagnostics.Stopwatch.GetTimestamp() < _deadline) SolveShare(worker);
                    continue;
                }
                var spin = new SpinWait();
                while (Volatile.Read(ref _shareStates[worker]) != Idle) spin.SpinOnce(sleep1Threshold: -1);
            }
        }
        if (Interlocked.Exchange(ref _shareFailure, null) is { } failure)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
    }

    /// <summary>A worker's share, when the tick still wants it: a call queued for a tick that has moved on does nothing.</summary>
    internal void RunQueuedShare(int worker)
    {
        if (Interlocked.CompareExchange(ref _shareStates[worker], Running, Wanted) != Wanted) return;
        try
        {
            SolveShare(worker);
        }
        catch (Exception e)
        {
            // Thrown again on the main thread, as a failure inside the tick would be.
            Interlocked.CompareExchange(ref _shareFailure, e, null);
        }
        finally
        {
            Volatile.Write(ref _shareStates[worker], Idle);
        }
    }


    /// <summary>
    /// One solver's share: its stopped search, else at least one request no one has taken, then more of them until
    /// the deadline.
    /// </summary>
    private void SolveShare(int worker)
    {
        var solver = _solvers[worker];
        if (solver.Suspended != null)
        {
            if (!solver.Resume(_deadline)) return;
            if (System.Diagnostics.Stopwatch.GetTimestamp() >= _deadline) return;
        }
        do
        {
            var index = Interlocked.Increment(ref _nextToClaim) - 1;
            if (index >= _processing.Count) return;
            var path = _processing[index];
            if (path.Cancelled) path.Solved = true;
            else if (!solver.Solve(_graphs, path, _deadline)) return;
        }
        while (System.Diagnostics.Stopwatch.GetTimestamp() < _deadline);
    }

    private void Enqueue(PathRequest path, Vector3 start, GraphMask mask, ITraversalProvider? rule, Action<PathRequest> callback)
    {
        path.StartPoint = start;
        path.GraphMask = mask;
        path.TraversalProvider = rule ?? WalkableOnly.Instance;
        path.Callback = callback;
        path.RequestTick = _tick;
        _requests.Add(path);
    }
}
