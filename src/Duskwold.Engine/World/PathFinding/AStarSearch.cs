using System.Diagnostics;
using System.Numerics;

namespace Duskwold.Engine.World.PathFinding;

/// <summary>
/// A* over one grid graph with a binary heap (decrease-key) and reusable buffers: no allocation per search once
/// warmed up. All per-node search state sits in one array of small structs, stamped per search, so a new search
/// needs no clearing and the inner loop touches one cache line per node. A search runs until a deadline or a pause
/// and can be continued later where it stopped, so one long search never holds a frame past its budget, nor the main
/// thread when it wants to change the graphs.
/// </summary>
internal sealed class AStarSearch(PauseSignal pause)
{
    /// <summary>
    /// The heuristic is raised by a thousandth: among equally good nodes the one closer to the goal is expanded
    /// first, which on open grids cuts the search to a narrow band at a cost of at most 0.1 % in length.
    /// </summary>
    private const float TieBreak = 1.001f;

    /// <summary>Nodes expanded between two looks at the clock and the pause: the clock costs more than a node.</summary>
    private const int ClockInterval = 128;

    private struct NodeState
    {
        public float Cost;
        public int Parent;
        public int Stamp;     // == _stamp when the node was reached in this search
        public int HeapSlot;  // its slot while open, else -1
        public bool Target;
        public bool Closed;
    }

    private struct HeapEntry
    {
        public float Score;
        public int Node;
    }

    private NodeState[] _nodes = [];
    private HeapEntry[] _heap = [];
    private int _heapCount;
    private int _stamp;
    private readonly int[] _neighbours = new int[8];
    private readonly float[] _stepCosts = new float[8];

    // The running search, kept between Start and the Continue that ends it.
    private GridGraph _graph = null!;
    private int[] _targets = [];
    private int _targetCount;
    private Vector3 _endPoint;
    private float _range;
    private ITraversalProvider _rule = WalkableOnly.Instance;

    /// <summary>The node the last finished search reached, or -1.</summary>
    public int Reached { get; private set; } = -1;

    /// <summary>Starts a new search over the graph; call before marking targets.</summary>
    public void Begin(GridGraph graph)
    {
        if (_nodes.Length < graph.NodeCount)
        {
            _nodes = new NodeState[graph.NodeCount];
            _heap = new HeapEntry[graph.NodeCount];
            _stamp = 0;
        }
        _heapCount = 0;
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_nodes);
            _stamp = 1;
        }
    }

    public void MarkTarget(int node)
    {
        ref var state = ref Reach(node);
        state.Target = true;
    }

    /// <summary>
    /// Starts a search from start to the nearest marked target, or, when range is above 0, to the first node within
    /// range of the end point. The first targetCount entries of targets are read until the search ends.
    /// </summary>
    public void Start(GridGraph graph, int start, int[] targets, int targetCount, Vector3 endPoint, float range, ITraversalProvider rule)
    {
        _graph = graph;
        _targets = targets;
        _targetCount = targetCount;
        _endPoint = endPoint;
        _range = range;
        _rule = rule;
        Reached = -1;
        ref var first = ref Reach(start);
        first.Cost = 0;
        first.Parent = -1;
        Push(start, Estimate(start));
    }

    /// <summary>
    /// Goes on with the started search until it ends, the clock passes the deadline (a Stopwatch timestamp; the
    /// largest value is none) or the pause is raised; a call always expands a first handful of nodes, so every call
    /// makes progress. When the search has reached a node, its route is in nodePath. A search told not to yield to
    /// the pause runs on while the main thread waits to change the graphs.
    /// </summary>
    public SearchStep Continue(long deadline, List<int> nodePath, bool yieldToPause = true)
    {
        var rangeSquared = _range * _range;
        var untilClock = ClockInterval;
        while (_heapCount > 0)
        {
            if (--untilClock == 0)
            {
                if ((yieldToPause && pause.IsRaised) || (deadline != long.MaxValue && Stopwatch.GetTimestamp() >= deadline)) return SearchStep.Suspended;
                untilClock = ClockInterval;
            }
            var node = Pop();
            ref var current = ref _nodes[node];
            if (current.Target || (_range > 0 && Vector3.DistanceSquared(_graph.NodePosition(node), _endPoint) <= rangeSquared))
            {
                Trace(node, nodePath);
                Reached = node;
                return SearchStep.Found;
            }
            var cost = current.Cost;
            var count = _graph.Neighbours(node, _neighbours, _stepCosts, _rule);
            for (var i = 0; i < count; i++)
            {
                var next = _neighbours[i];
                ref var state = ref _nodes[next];
                var nextCost = cost + _stepCosts[i];
                if (state.Stamp != _stamp) state = new NodeState { Stamp = _stamp, HeapSlot = -1 };
                else if (state.Closed || (state.HeapSlot >= 0 && nextCost >= state.Cost)) continue;
                state.Cost = nextCost;
                state.Parent = node;
                Push(next, nextCost + Estimate(next));
            }
        }
        return SearchStep.Exhausted;
    }

    /// <summary>The node's state for this search, reset when it was last touched by an earlier one.</summary>
    private ref NodeState Reach(int node)
    {
        ref var state = ref _nodes[node];
        if (state.Stamp != _stamp) state = new NodeState { Stamp = _stamp, HeapSlot = -1 };
        return ref state;
    }

    private float Estimate(int node)
    {
        if (_targetCount == 0) return 0;
        var best = float.MaxValue;
        for (var i = 0; i < _targetCount; i++) best = MathF.Min(best, _graph.Heuristic(node, _targets[i]));
        return best * TieBreak;
    }

    /// <summary>Adds the node to the open heap, or moves it up when it is already there with a higher score.</summary>
    private void Push(int node, float score)
    {
        var slot = _nodes[node].HeapSlot;
        if (slot < 0) slot = _heapCount++;
        var entry = new HeapEntry { Score = score, Node = node };
        while (slot > 0)
        {
            var parent = (slot - 1) >> 1;
            var above = _heap[parent];
            if (above.Score <= score) break;
            _heap[slot] = above;
            _nodes[above.Node].HeapSlot = slot;
            slot = parent;
        }
        _heap[slot] = entry;
        _nodes[node].HeapSlot = slot;
    }

    /// <summary>Takes the lowest score off the heap and marks its node closed.</summary>
    private int Pop()
    {
        var top = _heap[0].Node;
        _nodes[top].HeapSlot = -1;
        _nodes[top].Closed = true;
        var count = --_heapCount;
        if (count == 0) return top;
        var entry = _heap[count];
        var slot = 0;
        while (true)
        {
            var child = 2 * slot + 1;
            if (child >= count) break;
            if (child + 1 < count && _heap[child + 1].Score < _heap[child].Score) child++;
            var below = _heap[child];
            if (below.Score >= entry.Score) break;
            _heap[slot] = below;
            _nodes[below.Node].HeapSlot = slot;
            slot = child;
        }
        _heap[slot] = entry;
        _nodes[entry.Node].HeapSlot = slot;
        return top;
    }

    private void Trace(int node, List<int> nodePath)
    {
        nodePath.Clear();
        for (var n = node; n >= 0; n = _nodes[n].Parent) nodePath.Add(n);
        nodePath.Reverse();
    }
}
