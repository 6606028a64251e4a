using System.Numerics;

namespace Duskwold.Engine.World.PathFinding;

/// <summary>
/// One mover's path requester: at most one request in flight; a new request or a cancel drops the previous one
/// (its callback never runs). Callbacks come on the main thread from <see cref="PathfindingWorld.Tick"/>.
/// </summary>
public sealed class Seeker : IDisposable
{
    private readonly PathfindingWorld _world;
    private readonly Action<PathRequest> _onComplete;
    private Action<PathRequest>? _callback;

    public Seeker(PathfindingWorld world)
    {
        _world = world;
        _onComplete = OnComplete;
    }

    /// <summary>The graphs this mover may use (villagers: the city graph only).</summary>
    public GraphMask GraphMask { get; set; } = GraphMask.Everything;

    /// <summary>The rule for nodes of its requests, e.g. a <see cref="BlockerTraversal"/>; null means walkable nodes.</summary>
    public ITraversalProvider? TraversalProvider { get; set; }

    /// <summary>The request in flight or the last one delivered.</summary>
    public PathRequest? CurrentPath { get; private set; }

    public ABPath StartPath(Vector3 from, Vector3 to, Action<PathRequest> callback, float endingRange = 0)
    {
        CancelCurrentPathRequest();
        _callback = callback;
        var path = _world.RequestPath(from, to, GraphMask, TraversalProvider, endingRange, _onComplete);
        CurrentPath = path;
        return path;
    }

    public MultiTargetPath StartMultiTargetPath(Vector3 from, IEnumerable<Vector3> targets, Action<PathRequest> callback)
    {
        CancelCurrentPathRequest();
        _callback = callback;
        var path = _world.RequestMultiTargetPath(from, targets, GraphMask, TraversalProvider, _onComplete);
        CurrentPath = path;
        return path;
    }

    /// <summary>Drops the request in flight, which goes back to the pool; a delivered path is left to its claimers.</summary>
    public void CancelCurrentPathRequest()
    {
        if (CurrentPath is { State: PathState.Pending } pending)
        {
            _world.Cancel(pending);
            CurrentPath = null; // it goes back to the pool and may serve another request
        }
        _callback = null;
    }

    public void Dispose() => CancelCurrentPathRequest();

    private void OnComplete(PathRequest path)
    {
        if (!ReferenceEquals(path, CurrentPath)) return;
        var callback = _callback;
        _callback = null;
        callback?.Invoke(path);
    }
}
