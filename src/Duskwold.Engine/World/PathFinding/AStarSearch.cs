using System.Numerics;

namespace Duskwold.Engine.World.PathFinding;

/// <summary>A* over one grid graph with reusable buffers: no allocation per search once warmed up.</summary>
internal sealed class AStarSearch
{
    private readonly NodeHeap _open = new();
    private float[] _cost = [];
    private int[] _parent = [];
    private int[] _seenStamp = [];
    private int[] _closedStamp = [];
    private int[] _targetStamp = [];
    private int _stamp;
    private readonly int[] _neighbours = new int[8];
    private readonly float[] _stepCosts = new float[8];

    /// <summary>
    /// Searches from start to the nearest node among targets (marked before the call with <see cref="MarkTarget"/>),
    /// or, when range is above 0, to the first node within range of the end point. Returns the reached node or -1.
    /// </summary>
    public int Run(GridGraph graph, int start, ReadOnlySpan<int> targets, Vector3 endPoint, float range, ITraversalProvider rule, List<int> nodePath)
    {
        _open.Push(start, Estimate(graph, start, targets));
        _cost[start] = 0;
        _parent[start] = -1;
        _seenStamp[start] = _stamp;
        var rangeSquared = range * range;
        while (_open.Count > 0)
        {
            var node = _open.Pop();
            if (_closedStamp[node] == _stamp) continue;
            _closedStamp[node] = _stamp;
            if (_targetStamp[node] == _stamp
                || (range > 0 && Vector3.DistanceSquared(graph.NodePosition(node), endPoint) <= rangeSquared))
            {
                Trace(node, nodePath);
                return node;
            }
            var count = graph.Neighbours(node, _neighbours, _stepCosts, rule);
            for (var i = 0; i < count; i++)
            {
                var next = _neighbours[i];
                if (_closedStamp[next] == _stamp) continue;
                var cost = _cost[node] + _stepCosts[i];
                if (_seenStamp[next] == _stamp && cost >= _cost[next]) continue;
                _seenStamp[next] = _stamp;
                _cost[next] = cost;
                _parent[next] = node;
                _open.Push(next, cost + Estimate(graph, next, targets));
            }
        }
        return -1;
    }

    /// <summary>Starts a new search over the graph; call before marking targets.</summary>
    public void Begin(GridGraph graph)
    {
        var count = graph.NodeCount;
        if (_cost.Length < count)
        {
            _cost = new float[count];
            _parent = new int[count];
            _seenStamp = new int[count];
            _closedStamp = new int[count];
            _targetStamp = new int[count];
            _stamp = 0;
        }
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_seenStamp);
            Array.Clear(_closedStamp);
            Array.Clear(_targetStamp);
            _stamp = 1;
        }
        _open.Prepare(count);
    }

    public void MarkTarget(int node) => _targetStamp[node] = _stamp;

    private static float Estimate(GridGraph graph, int node, ReadOnlySpan<int> targets)
    {
        if (targets.IsEmpty) return 0;
        var best = float.MaxValue;
        foreach (var target in targets) best = MathF.Min(best, graph.Heuristic(node, target));
        return best;
    }

    private void Trace(int node, List<int> nodePath)
    {
        nodePath.Clear();
        for (var n = node; n >= 0; n = _parent[n]) nodePath.Add(n);
        nodePath.Reverse();
    }
}
