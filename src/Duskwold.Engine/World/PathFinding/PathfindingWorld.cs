using System.Numerics;

namespace Duskwold.Engine.World.PathFinding;

/// <summary>
/// The path-finding instance of a scene: its grid graphs, queued region updates and queued path requests.
/// Everything runs on the main thread inside <see cref="Tick"/>: updates first, then the requests made before
/// this tick, whose callbacks therefore always come in a later tick than the request.
/// </summary>
public sealed class PathfindingWorld
{
    private readonly List<GridGraph> _graphs = [];
    private readonly Queue<(Bounds Bounds, GraphMask Mask)> _updates = new();
    private List<PathRequest> _requests = [];
    private List<PathRequest> _processing = [];
    private readonly PathPool _pool = new();
    private readonly AStarSearch _search = new();
    private readonly int[] _singleTarget = new int[1];
    private int[] _targetNodes = new int[4];
    private long _tick;

    public BlockManager Blockers { get; } = new();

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
        if (_requests.Remove(path) && path.ClaimCount == 0) _pool.Return(path);
    }

    /// <summary>Applies queued updates, then computes and delivers the requests made before this tick.</summary>
    public void Tick()
    {
        FlushGraphUpdates();
        _tick++;
        // Requests made from inside the callbacks below land in the emptied list and wait for the next tick.
        (_requests, _processing) = (_processing, _requests);
        var next = 0;
        try
        {
            while (next < _processing.Count)
            {
                var path = _processing[next++];
                if (path.Cancelled)
                {
                    if (path.ClaimCount == 0) _pool.Return(path);
                    continue;
                }
                Compute(path);
                path.Callback?.Invoke(path);
            }
        }
        finally
        {
            // A throwing callback must not lose the requests behind it: they run at the next tick.
            if (next < _processing.Count) _requests.InsertRange(0, _processing.GetRange(next, _processing.Count - next));
            _processing.Clear();
        }
    }

    /// <summary>Computes a request at once, without queuing or callback (tests and tools).</summary>
    public void Compute(PathRequest path)
    {
        path.VectorPath.Clear();
        path.NodePath.Clear();
        if (!TryPickGraph(path.StartPoint, path.GraphMask, out var graph, out var start))
        {
            path.Fail("No walkable node near the start point " + path.StartPoint + " on the graphs of the mask.");
            return;
        }
        path.Graph = graph;
        _search.Begin(graph);
        ReadOnlySpan<int> targets;
        var endPoint = Vector3.Zero;
        var range = 0f;
        switch (path)
        {
            case ABPath ab:
                endPoint = ab.EndPoint;
                range = ab.EndingRange;
                var end = graph.NearestWalkable(To2(ab.EndPoint));
                if (end < 0 && range <= 0)
                {
                    path.Fail("No walkable node near the end point " + ab.EndPoint + ".");
                    return;
                }
                _singleTarget[0] = end;
                targets = end < 0 ? [] : _singleTarget;
                break;
            case MultiTargetPath multi:
                if (_targetNodes.Length < multi.Targets.Count) _targetNodes = new int[multi.Targets.Count * 2];
                var count = 0;
                foreach (var target in multi.Targets)
                {
                    var node = graph.NearestWalkable(To2(target));
                    if (node >= 0) _targetNodes[count++] = node;
                }
                if (count == 0)
                {
                    path.Fail("No walkable node near any of the targets.");
                    return;
                }
                targets = _targetNodes.AsSpan(0, count);
                break;
            default:
                throw new ArgumentException("Unknown path kind " + path.GetType().Name, nameof(path));
        }
        foreach (var target in targets) _search.MarkTarget(target);
        var reached = _search.Run(graph, start, targets, endPoint, range, path.TraversalProvider, path.NodePath);
        if (reached < 0)
        {
            path.Fail("No route from " + path.StartPoint + " to the target: every reachable node was searched.");
            return;
        }
        if (path is MultiTargetPath chosen) chosen.ChosenTarget = NearestTargetIndex(graph, chosen, reached);
        BuildVectorPath(graph, path.NodePath, path.VectorPath);
        path.State = PathState.Complete;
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

    private bool TryPickGraph(Vector3 point, GraphMask mask, out GridGraph graph, out int node)
    {
        graph = null!;
        node = -1;
        var best = float.MaxValue;
        foreach (var candidate in _graphs)
        {
            if (!mask.Contains(candidate.GraphIndex)) continue;
            var nearest = candidate.NearestWalkable(To2(point));
            if (nearest < 0) continue;
            var distance = Vector3.DistanceSquared(candidate.NodePosition(nearest), point with { Z = 0 });
            if (distance >= best) continue;
            best = distance;
            graph = candidate;
            node = nearest;
        }
        return node >= 0;
    }

    private static int NearestTargetIndex(GridGraph graph, MultiTargetPath path, int reached)
    {
        var position = graph.NodePosition(reached);
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < path.Targets.Count; i++)
        {
            var distance = Vector3.DistanceSquared(path.Targets[i] with { Z = 0 }, position);
            if (distance < bestDistance) { bestDistance = distance; best = i; }
        }
        return best;
    }

    /// <summary>Node centres, with the points inside straight runs dropped.</summary>
    private static void BuildVectorPath(GridGraph graph, List<int> nodes, List<Vector3> points)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            if (i > 0 && i < nodes.Count - 1 && Step(graph, nodes[i - 1], nodes[i]) == Step(graph, nodes[i], nodes[i + 1])) continue;
            points.Add(graph.NodePosition(nodes[i]));
        }
    }

    private static int Step(GridGraph graph, int from, int to) => to - from;

    private static Vector2 To2(Vector3 v) => new(v.X, v.Y);
}
