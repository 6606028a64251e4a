using System.Numerics;

namespace Duskwold.Engine.World.PathFinding;

/// <summary>
/// The path-finding instance of a scene: its grid graphs, queued region updates and queued path requests.
/// Everything runs on the main thread inside <see cref="Tick"/>: updates first, then the requests made before
/// this tick, whose callbacks therefore always come in a later tick than the request. A tick solves the waiting
/// requests in the order they were made for at most <see cref="TickBudgetMilliseconds"/> (at least one batch), so a
/// burst of requests is spread over frames instead of stalling one; the rest wait for the next tick.
/// </summary>
public sealed class PathfindingWorld
{
    private readonly List<GridGraph> _graphs = [];
    private readonly Queue<(Bounds Bounds, GraphMask Mask)> _updates = new();
    private readonly List<PathRequest> _requests = [];
    private readonly List<PathRequest> _processing = [];
    private readonly PathPool _pool = new();
    private readonly PathSolver[] _solvers;
    private readonly Action<int> _solveShare;
    private int _nextToSolve;
    private int _solveEnd;
    private int _solved;
    private long _tick;

    /// <summary>Below this many requests in a tick they are solved on the main thread alone.</summary>
    private const int ParallelThreshold = 16;

    public PathfindingWorld()
    {
        _solvers = new PathSolver[Math.Clamp(Environment.ProcessorCount, 1, 8)];
        for (var i = 0; i < _solvers.Length; i++) _solvers[i] = new PathSolver();
        _solveShare = SolveShare;
    }

    public BlockManager Blockers { get; } = new();

    /// <summary>The main-thread time a tick may spend solving (it always solves at least one batch); 2 ms by default.</summary>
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
        FlushGraphUpdates();
        _tick++;
        // Requests made from inside the callbacks below land in the emptied list and wait for the next tick.
        _processing.AddRange(_requests);
        _requests.Clear();
        SolveWithinBudget();
        var next = 0;
        try
        {
            while (next < _solved)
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
            _solved -= next;
        }
    }

    /// <summary>
    /// Solves waiting requests in batches until the budget is spent. The graphs and blockers only change on the main
    /// thread outside this call, so the searches read them safely side by side, each solver writing only its own requests.
    /// </summary>
    private void SolveWithinBudget()
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        // A batch is one search per solver, so the budget is overrun by one search at most; a handful of requests
        // is solved on the main thread alone, as spreading them costs more than it gains.
        bool parallel = _processing.Count - _solved >= ParallelThreshold && _solvers.Length > 1;
        int batch = parallel ? _solvers.Length : ParallelThreshold;
        do
        {
            if (_solved >= _processing.Count) return;
            _nextToSolve = _solved - 1;
            _solveEnd = Math.Min(_processing.Count, _solved + batch);
            if (parallel) Parallel.For(0, _solvers.Length, _solveShare);
            else SolveShare(0);
            _solved = _solveEnd;
        }
        while (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds < TickBudgetMilliseconds);
    }

    /// <summary>One worker's share: it takes the next unsolved request of the batch until none is left.</summary>
    private void SolveShare(int worker)
    {
        var solver = _solvers[worker];
        for (var i = Interlocked.Increment(ref _nextToSolve); i < _solveEnd; i = Interlocked.Increment(ref _nextToSolve))
            if (!_processing[i].Cancelled) solver.Solve(_graphs, _processing[i]);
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
