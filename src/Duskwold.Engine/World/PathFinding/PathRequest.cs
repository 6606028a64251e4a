using System.Numerics;

namespace Duskwold.Engine.World.PathFinding;

/// <summary>
/// A path request and its result. The world hands it to the callback on the main thread; whoever wants to keep it
/// past the callback claims it and releases it later, and the last release returns it to the pool for reuse.
/// Until then it may be searched on a worker: its points and error are only to be read from the callback on.
/// </summary>
public abstract class PathRequest
{
    private readonly List<object> _claims = [];
    private volatile bool _cancelled;
    private volatile bool _solved;

    /// <summary>Pending until the result is delivered, whenever the search ended.</summary>
    public PathState State { get; internal set; }
    public bool Error => State == PathState.Error;
    public string ErrorLog { get; internal set; } = "";
    public Vector3 StartPoint { get; internal set; }

    /// <summary>The world points to walk, from the start node to the reached node, straight runs merged.</summary>
    public List<Vector3> VectorPath { get; } = [];

    /// <summary>The visited node indices in order, in <see cref="Graph"/>.</summary>
    public List<int> NodePath { get; } = [];

    public GridGraph? Graph { get; internal set; }
    public GraphMask GraphMask { get; internal set; } = GraphMask.Everything;
    public ITraversalProvider TraversalProvider { get; internal set; } = WalkableOnly.Instance;

    /// <summary>True for a path from one point to one point.</summary>
    public abstract bool IsPointToPoint { get; }

    internal Action<PathRequest>? Callback { get; set; }
    internal long RequestTick { get; set; }

    /// <summary>Set on the main thread; a worker that sees it skips the search.</summary>
    internal bool Cancelled { get => _cancelled; set => _cancelled = value; }

    /// <summary>What <see cref="State"/> becomes at the delivery, written by whichever thread ran the search.</summary>
    internal PathState Outcome { get; set; }

    /// <summary>
    /// Its search is over (or it was cancelled before one ran): it waits only for its delivery. Written last by the
    /// thread that searched, so the main thread that reads it true sees the whole result.
    /// </summary>
    internal bool Solved { get => _solved; set => _solved = value; }
    internal PathPool? Pool { get; set; }

    public int ClaimCount => _claims.Count;

    public void Claim(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (_claims.Contains(owner)) throw new InvalidOperationException("This owner has already claimed the path.");
        _claims.Add(owner);
    }

    /// <summary>Drops an owner's claim; the last one returns the path to its pool.</summary>
    public void Release(object owner)
    {
        if (!_claims.Remove(owner)) throw new InvalidOperationException("This owner has not claimed the path.");
        if (_claims.Count == 0) Pool?.Return(this);
    }

    internal virtual void Reset()
    {
        State = PathState.Pending;
        Outcome = PathState.Pending;
        ErrorLog = "";
        VectorPath.Clear();
        NodePath.Clear();
        Graph = null;
        GraphMask = GraphMask.Everything;
        TraversalProvider = WalkableOnly.Instance;
        Callback = null;
        Cancelled = false;
        Solved = false;
    }

    internal void Fail(string message)
    {
        Outcome = PathState.Error;
        ErrorLog = message;
        VectorPath.Clear();
        NodePath.Clear();
    }
}
