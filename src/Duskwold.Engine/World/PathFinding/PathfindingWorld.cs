using System.Numerics;

namespace Duskwold.Engine.World.PathFinding;

/// <summary>
/// The path-finding instance of a scene: its grid graphs, queued region updates and queued path requests. Callbacks
/// run on the main thread in <see cref="Tick"/>, always in a later tick than the request, in the order of the
/// requests; a tick applies the queued updates first. Where the searches run is the <see cref="SolveBetweenTicks"/>
/// choice: inside the tick, at most <see cref="TickBudgetMilliseconds"/> of it, so a burst of requests or one long
/// search is spread over frames (a search the budget stops goes on at the next tick where it stopped), or on pool
/// workers from the moment of the request, the tick only delivering what they finished. Workers read the graphs and
/// blockers; every change to them (a scan, <see cref="GridGraph.SetWalkable"/>, a blocker's move, a region update)
/// first pauses the running searches at their next safe point, and the next tick lets them go on.
/// </summary>
public sealed class PathfindingWorld
{
    private readonly List<GridGraph> _graphs = [];
    private readonly Queue<(Bounds Bounds, GraphMask Mask)> _updates = new();
    private readonly Queue<PathRequest> _undelivered = new();  // main thread only: every request not yet delivered, in order
    private readonly Queue<PathRequest> _unclaimed = new();    // requests no solver has taken, in order; locked on itself
    private readonly PathPool _pool = new();
    private readonly PauseSignal _pause = new();
    private readonly PathSolver[] _solvers;
    private readonly int[] _shareStates;
    private readonly ShareWork[] _shareWork;
    private readonly int _firstWorker;  // between ticks: the first solver a worker runs
    private Exception? _shareFailure;
    private bool _solveBetweenTicks;
    private long _deadline;
    private long _tick;
    private long _reserve;  // Stopwatch ticks kept back from the budget for what a tick does after its deadline

    // A solver's share: wanted (queued to the thread pool), running, or idle. The main thread may take a wanted share
    // whose thread has not started, and run it itself or skip it.
    private const int Idle = 0, Wanted = 1, Running = 2;

    /// <summary>Below this many requests in a tick they are solved on the main thread alone.</summary>
    private const int ParallelThreshold = 16;

    public PathfindingWorld()
    {
        _solvers = new PathSolver[Math.Clamp(Environment.ProcessorCount, 1, 8)];
        for (var i = 0; i < _solvers.Length; i++) _solvers[i] = new PathSolver(_pause);
        _shareStates = new int[_solvers.Length];
        _shareWork = new ShareWork[_solvers.Length];
        for (var i = 0; i < _solvers.Length; i++) _shareWork[i] = new ShareWork(this, i);
        // In the tick solver 0 is the main thread's. Between ticks it is a worker's too where the machine has a core
        // to spare for the main thread beside all the solvers, or where it is the one solver.
        _firstWorker = _solvers.Length == 1 || Environment.ProcessorCount > _solvers.Length ? 0 : 1;
        Blockers = new BlockManager(PauseSearches);
    }

    public BlockManager Blockers { get; }

    /// <summary>
    /// The main-thread time a tick may take from its start (queued graph updates, solving and delivery) when it solves
    /// the requests itself, 2 ms by default; the main thread's search still makes a first small step (a hundred-odd
    /// nodes), so no budget starves the requests. Solving between ticks, the tick solves nothing and the budget is unused.
    /// </summary>
    public double TickBudgetMilliseconds { get; set; } = 2.0;

    /// <summary>
    /// Off (the default): the tick solves the requests made before it, within its budget, and stepping ticks gives
    /// the same deliveries in the same ticks on every run. On: workers solve them between ticks and the main thread
    /// only hands them over and delivers; when a result comes then depends on the workers. Changed only while no
    /// request is pending.
    /// </summary>
    public bool SolveBetweenTicks
    {
        get => _solveBetweenTicks;
        set
        {
            if (value == _solveBetweenTicks) return;
            if (PendingCount > 0) throw new InvalidOperationException("Where requests are solved can only change while none is pending.");
            // A worker just done with the last request stops before it can see the new choice; the next tick goes on.
            PauseSearches();
            _solveBetweenTicks = value;
        }
    }

    /// <summary>Requests made and not yet delivered.</summary>
    public int PendingCount => _undelivered.Count;

    public IReadOnlyList<GridGraph> Graphs => _graphs;
    public int GraphCount => _graphs.Count;

    public bool IsAnyGraphUpdateInProgress => _updates.Count > 0;

    public GridGraph AddGraph(GridGraph graph)
    {
        ArgumentNullException.ThrowIfNull(graph);
        if (graph.GraphIndex >= 0) throw new InvalidOperationException($"Graph {graph.Name} already belongs to a path-finding world.");
        PauseSearches();
        graph.GraphIndex = _graphs.Count;
        graph.World = this;
        _graphs.Add(graph);
        return graph;
    }

    /// <summary>Puts a new graph in the place of the one at <paramref name="index"/> (a grid whose layout changed); no request may be pending.</summary>
    public GridGraph ReplaceGraph(int index, GridGraph graph)
    {
        ArgumentNullException.ThrowIfNull(graph);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _graphs.Count);
        if (graph.GraphIndex >= 0) throw new InvalidOperationException($"Graph {graph.Name} already belongs to a path-finding world.");
        if (PendingCount > 0) throw new InvalidOperationException("A graph can only be replaced while no request is pending.");
        PauseSearches();
        var old = _graphs[index];
        old.GraphIndex = -1;
        old.World = null;
        graph.GraphIndex = index;
        graph.World = this;
        _graphs[index] = graph;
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

    /// <summary>
    /// Drops a request not yet delivered: its callback never runs, and it goes back to the pool once no solver holds
    /// it (at the tick its turn to be delivered comes).
    /// </summary>
    public void Cancel(PathRequest path)
    {
        if (path.State != PathState.Pending || path.Cancelled) return;
        path.Cancelled = true;
    }

    /// <summary>
    /// Applies queued updates, solves the requests made before this tick within the budget unless workers solve them
    /// between ticks, and delivers the finished ones in request order.
    /// </summary>
    public void Tick()
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        var budget = double.IsPositiveInfinity(TickBudgetMilliseconds)
            ? long.MaxValue
            : (long)(Math.Max(0, TickBudgetMilliseconds) * System.Diagnostics.Stopwatch.Frequency / 1000);
        var inTick = !_solveBetweenTicks;
        _deadline = budget == long.MaxValue ? long.MaxValue : start + budget - _reserve;
        try
        {
            FlushGraphUpdates();
            _tick++;
            if (inTick) SolveWithinBudget();
            Deliver();
        }
        finally
        {
            if (!inTick) ResumeSearches();
            else if (budget != long.MaxValue) LearnReserve(budget);
        }
        if (Interlocked.Exchange(ref _shareFailure, null) is { } failure)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
    }

    /// <summary>
    /// Stops the running searches at their next safe point (within a hundred-odd nodes) and keeps them stopped until
    /// the next tick, so the main thread may change what they read. Once raised, further calls cost nothing.
    /// </summary>
    internal void PauseSearches()
    {
        if (!_pause.Raise()) return;
        for (var worker = 0; worker < _solvers.Length; worker++)
        {
            var spin = new SpinWait();
            while (Volatile.Read(ref _shareStates[worker]) == Running) spin.SpinOnce(sleep1Threshold: -1);
        }
    }

    /// <summary>
    /// Lets paused searches go on after the tick, starting workers for what waits. Unpaused, the workers are already
    /// going: a request starts them when it is made.
    /// </summary>
    private void ResumeSearches()
    {
        if (_pause.Lower()) StartWorkers();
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

    /// <summary>
    /// Runs the callbacks of the solved requests made before this tick, in request order: a solved request waits
    /// behind an unsolved one made before it, and those made from inside the callbacks wait for the next tick.
    /// A throwing callback does not lose the requests behind it: they are delivered at the next tick.
    /// </summary>
    private void Deliver()
    {
        while (_undelivered.TryPeek(out var path) && path.RequestTick < _tick && path.Solved)
        {
            _undelivered.Dequeue();
            if (path.Cancelled)
            {
                if (path.ClaimCount == 0) _pool.Return(path);
                continue;
            }
            path.State = path.Outcome;
            path.Callback?.Invoke(path);
        }
    }

    /// <summary>
    /// Solves waiting requests until the budget is spent, first going on with the searches an earlier tick stopped
    /// (one the graphs changed under since starts again).
    /// </summary>
    private void SolveWithinBudget()
    {
        _pause.Lower();
        // A handful of requests is solved on the main thread alone, as spreading them costs more than it gains.
        if (UnclaimedCount() >= ParallelThreshold && _solvers.Length > 1)
            SolveSideBySide();
        else
        {
            for (var i = 0; i < _solvers.Length; i++)
                if (i == 0 || _solvers[i].Suspended != null) RunShare(i, _deadline);
        }
    }

    /// <summary>
    /// The main thread's share beside those of pool workers. The main thread waits only for the workers that are
    /// running, which stop at their next look at the clock; a worker whose thread has not started by then is skipped
    /// for this tick (a busy machine may start it late), so a late thread cannot hold the frame. A stopped search of
    /// a skipped share goes on here while the budget lasts.
    /// </summary>
    private void SolveSideBySide()
    {
        for (var worker = 1; worker < _solvers.Length; worker++) Want(worker);
        try
        {
            RunShare(0, _deadline);
        }
        finally
        {
            for (var worker = 1; worker < _solvers.Length; worker++)
            {
                if (Interlocked.CompareExchange(ref _shareStates[worker], Running, Wanted) == Wanted)
                {
                    if (_solvers[worker].Suspended != null && System.Diagnostics.Stopwatch.GetTimestamp() < _deadline) RunShare(worker, _deadline);
                    Volatile.Write(ref _shareStates[worker], Idle);
                    continue;
                }
                var spin = new SpinWait();
                while (Volatile.Read(ref _shareStates[worker]) != Idle) spin.SpinOnce(sleep1Threshold: -1);
            }
        }
    }

    /// <summary>
    /// Between ticks: wants the idle workers that have a stopped search of their own, and as many more as there are
    /// requests waiting. Nothing starts while the searches are paused.
    /// </summary>
    private void StartWorkers()
    {
        if (_pause.IsRaised) return;
        var waiting = UnclaimedCount();
        for (var worker = _firstWorker; worker < _solvers.Length; worker++)
        {
            if (Volatile.Read(ref _shareStates[worker]) != Idle) continue;
            var own = _solvers[worker].Suspended != null;
            if (!own && waiting <= 0) continue;
            if (Want(worker) && !own) waiting--;
        }
    }

    /// <summary>Queues an idle worker's share to the thread pool; false when it was not idle.</summary>
    private bool Want(int worker)
    {
        if (Interlocked.CompareExchange(ref _shareStates[worker], Wanted, Idle) != Idle) return false;
        ThreadPool.UnsafeQueueUserWorkItem(_shareWork[worker], preferLocal: false);
        return true;
    }

    /// <summary>
    /// A worker's share, when it is still wanted: a call queued for a tick that has moved on, or whose share the main
    /// thread took, does nothing. Between ticks the worker goes on while requests wait and no pause is raised.
    /// </summary>
    internal void RunQueuedShare(int worker)
    {
        if (Interlocked.CompareExchange(ref _shareStates[worker], Running, Wanted) != Wanted) return;
        do
        {
            try
            {
                RunShare(worker, _solveBetweenTicks ? long.MaxValue : _deadline);
            }
            catch (Exception e)
            {
                // Thrown again on the main thread, as a failure inside the tick would be.
                Interlocked.CompareExchange(ref _shareFailure, e, null);
            }
            finally
            {
                Interlocked.Exchange(ref _shareStates[worker], Idle);
            }
        }
        // A request handed over while this worker was finishing could have found it still running and started no one.
        while (_solveBetweenTicks && !_pause.IsRaised && UnclaimedCount() > 0
            && Interlocked.CompareExchange(ref _shareStates[worker], Running, Idle) == Idle);
    }

    /// <summary>
    /// One solver's share: its stopped search, else at least one request no one has taken, then more of them until
    /// the deadline or a pause. Its thread has marked it running before, so a pause raised since is seen here.
    /// </summary>
    private void RunShare(int worker, long deadline)
    {
        if (_pause.IsRaised) return;
        var solver = _solvers[worker];
        if (solver.Suspended != null)
        {
            if (!solver.Resume(deadline) || !MayGoOn(deadline)) return;
        }
        do
        {
            if (!TryClaim(out var path)) return;
            if (path.Cancelled) path.Solved = true;
            else if (!solver.Solve(_graphs, path, deadline)) return;
        }
        while (MayGoOn(deadline));
    }

    private bool MayGoOn(long deadline) =>
        !_pause.IsRaised && (deadline == long.MaxValue || System.Diagnostics.Stopwatch.GetTimestamp() < deadline);

    private bool TryClaim(out PathRequest path)
    {
        lock (_unclaimed) return _unclaimed.TryDequeue(out path!);
    }

    private int UnclaimedCount()
    {
        lock (_unclaimed) return _unclaimed.Count;
    }

    private void Enqueue(PathRequest path, Vector3 start, GraphMask mask, ITraversalProvider? rule, Action<PathRequest> callback)
    {
        path.StartPoint = start;
        path.GraphMask = mask;
        path.TraversalProvider = rule ?? WalkableOnly.Instance;
        path.Callback = callback;
        path.RequestTick = _tick;
        _undelivered.Enqueue(path);
        lock (_unclaimed) _unclaimed.Enqueue(path);
        if (_solveBetweenTicks) StartWorkers();
    }
}
