using System.Numerics;

namespace Duskwold.Engine.World.PathFinding;

/// <summary>
/// Solves one request at a time with its own search buffers; one per worker. A search the deadline or a pause stops
/// stays with its solver, which goes on with it before taking another. A request's result is whole before it is
/// marked solved, which is the last thing written to it.
/// </summary>
internal sealed class PathSolver(PauseSignal pause)
{
    private readonly AStarSearch _search = new(pause);
    private readonly int[] _singleTarget = new int[1];
    private int[] _targetNodes = new int[4];
    private IReadOnlyList<GridGraph> _graphs = [];
    private int _changesAtStart;  // the pause's raises when the search began: every change to the graphs raises it
    private int _runs;
    private bool _beginOnResume;  // the suspended request's run is still to begin: it was due while the pause was up

    /// <summary>
    /// How many times a request is searched at most when the graphs change under its searches. The last run neither
    /// stops at the deadline nor yields to a pause, so no change comes between its reads and its result is sound;
    /// changes every frame cannot keep a request from its answer, nor make it a wrong one.
    /// </summary>
    private const int MostRuns = 64;

    /// <summary>The request whose search the deadline or a pause stopped, or null.</summary>
    public PathRequest? Suspended { get; private set; }

    /// <summary>Starts solving the request; true when it has its result, false when the deadline or a pause stopped it.</summary>
    public bool Solve(IReadOnlyList<GridGraph> graphs, PathRequest path, long deadline)
    {
        _graphs = graphs;
        _runs = 0;
        return Run(path, deadline, begin: true);
    }

    /// <summary>Goes on with the suspended request; true when it has its result (or was cancelled meanwhile).</summary>
    public bool Resume(long deadline)
    {
        var path = Suspended!;
        Suspended = null;
        return path.Cancelled ? Solved(path) : Run(path, deadline, begin: _beginOnResume);
    }

    /// <summary>
    /// Searches until the result or a stop. A search the graphs or blockers changed under (they change only while it
    /// is stopped) read some nodes before the change and some after, and may miss a way opened meanwhile, reporting no
    /// route, or take one closed: it starts again on the graphs as they are, up to <see cref="MostRuns"/> runs.
    /// </summary>
    private bool Run(PathRequest path, long deadline, bool begin)
    {
        try
        {
            while (true)
            {
                if (begin)
                {
                    // The raises are read before the pause is looked at: one raised after this read counts as a
                    // change when the run ends. A run begun while the pause is up would read nodes before the change
                    // it is up for and the rest after, and that change would not count as one: it begins after the
                    // pause. The last run waits for nothing; the main thread waits for it.
                    _changesAtStart = pause.Raises;
                    _beginOnResume = pause.IsRaised && _runs + 1 < MostRuns;
                    if (_beginOnResume)
                    {
                        Suspended = path;
                        return false;
                    }
                    _runs++;
                    if (!Start(_graphs, path)) return Solved(path);
                }
                var last = _runs >= MostRuns;
                var step = _search.Continue(last ? long.MaxValue : deadline, path.NodePath, yieldToPause: !last);
                if (step == SearchStep.Suspended)
                {
                    Suspended = path;
                    return false;
                }
                begin = _runs < MostRuns && pause.Raises != _changesAtStart;
                if (!begin) return Finish(path, step);
            }
        }
        catch (Exception error) when (path.TraversalProvider is not WalkableOnly)
        {
            return FailedRule(path, error);
        }
    }

    /// <summary>A request's own traversal rule threw: that request fails, and the ones behind it are still solved
    /// (left claimed and unsolved, it would hold every later request back for good).</summary>
    private bool FailedRule(PathRequest path, Exception error)
    {
        Suspended = null;
        path.Fail("The request's traversal rule failed: " + error.GetType().Name + ": " + error.Message);
        return Solved(path);
    }

    private static bool Solved(PathRequest path)
    {
        path.Solved = true;
        return true;
    }

    private bool Finish(PathRequest path, SearchStep step)
    {
        if (step == SearchStep.Exhausted)
        {
            path.Fail("No route from " + path.StartPoint + " to the target: every reachable node was searched.");
            return Solved(path);
        }
        var graph = path.Graph!;
        if (path is MultiTargetPath chosen) chosen.ChosenTarget = NearestTargetIndex(graph, chosen, _search.Reached);
        BuildVectorPath(graph, path.NodePath, path.VectorPath);
        path.Outcome = PathState.Complete;
        return Solved(path);
    }

    /// <summary>Picks the graph, the start and the targets and starts the search; false when the request failed at once.</summary>
    private bool Start(IReadOnlyList<GridGraph> graphs, PathRequest path)
    {
        var targets = _singleTarget;
        var targetCount = 0;
        var endPoint = Vector3.Zero;
        var range = 0f;
        path.VectorPath.Clear();
        path.NodePath.Clear();
        if (!TryPickGraph(graphs, path.StartPoint, path.GraphMask, out var graph, out var start))
        {
            path.Fail("No walkable node near the start point " + path.StartPoint + " on the graphs of the mask.");
            return false;
        }
        path.Graph = graph;
        _search.Begin(graph);
        switch (path)
        {
            case ABPath ab:
                endPoint = ab.EndPoint;
                range = ab.EndingRange;
                var end = graph.NearestWalkable(To2(ab.EndPoint));
                if (end < 0 && range <= 0)
                {
                    path.Fail("No walkable node near the end point " + ab.EndPoint + ".");
                    return false;
                }
                _singleTarget[0] = end;
                targetCount = end < 0 ? 0 : 1;
                break;
            case MultiTargetPath multi:
                if (_targetNodes.Length < multi.Targets.Count) _targetNodes = new int[multi.Targets.Count * 2];
                foreach (var target in multi.Targets)
                {
                    var node = graph.NearestWalkable(To2(target));
                    if (node >= 0) _targetNodes[targetCount++] = node;
                }
                if (targetCount == 0)
                {
                    path.Fail("No walkable node near any of the targets.");
                    return false;
                }
                targets = _targetNodes;
                break;
            default:
                throw new ArgumentException("Unknown path kind " + path.GetType().Name, nameof(path));
        }
        for (var i = 0; i < targetCount; i++) _search.MarkTarget(targets[i]);
        _search.Start(graph, start, targets, targetCount, endPoint, range, path.TraversalProvider);
        return true;
    }

    private static bool TryPickGraph(IReadOnlyList<GridGraph> graphs, Vector3 point, GraphMask mask, out GridGraph graph, out int node)
    {
        graph = null!;
        node = -1;
        var best = float.MaxValue;
        for (var i = 0; i < graphs.Count; i++)
        {
            var candidate = graphs[i];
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
            if (i > 0 && i < nodes.Count - 1 && nodes[i] - nodes[i - 1] == nodes[i + 1] - nodes[i]) continue;
            points.Add(graph.NodePosition(nodes[i]));
        }
    }

    private static Vector2 To2(Vector3 v) => new(v.X, v.Y);
}
