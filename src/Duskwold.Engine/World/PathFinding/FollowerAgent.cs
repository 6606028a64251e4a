using System.Numerics;

namespace Duskwold.Engine.World.PathFinding;

/// <summary>
/// Walks toward a destination along found paths at up to <see cref="MaxSpeed"/>. A path that fails leaves the
/// agent where it is, with no velocity and the error in <see cref="LastError"/>.
/// </summary>
public sealed class FollowerAgent : IDisposable
{
    private readonly Action<PathRequest> _onPath;
    private readonly List<Vector3> _points = [];
    private int _nextPoint;
    private Vector3 _destination;
    private Vector3 _destinationOnGraph;
    private bool _searching;

    public FollowerAgent(Seeker seeker, Vector3 position)
    {
        Seeker = seeker;
        Position = position;
        _destination = position;
        _onPath = OnPath;
    }

    public Seeker Seeker { get; }
    public Vector3 Position { get; set; }
    public float MaxSpeed { get; set; } = 2f;

    /// <summary>The agent counts as arrived within this distance of the destination.</summary>
    public float Radius { get; set; } = 0.1f;

    public Vector3 Velocity { get; private set; }
    public string LastError { get; private set; } = "";

    public Vector3 Destination
    {
        get => _destination;
        set
        {
            _destination = value;
            SearchPath();
        }
    }

    public bool ReachedDestination => !_searching && LastError.Length == 0 && Vector2.Distance(To2(Position), To2(_destination)) <= Radius;

    public bool HasPath => _nextPoint < _points.Count;

    /// <summary>The last path was walked to its end (which is the nearest reachable node when the destination is not).</summary>
    public bool ReachedEndOfPath => !_searching && LastError.Length == 0 && _points.Count > 0 && !HasPath;

    /// <summary>Asks for a new path from the current position to the destination.</summary>
    public void SearchPath()
    {
        _searching = true;
        Seeker.StartPath(Position, _destination, _onPath);
    }

    /// <summary>Moves along the current path for one frame.</summary>
    public void Tick(float deltaTime)
    {
        Velocity = Vector3.Zero;
        if (deltaTime <= 0 || !HasPath) return;
        var start = Position;
        var budget = MaxSpeed * deltaTime;
        while (budget > 0 && HasPath)
        {
            var target = _nextPoint == _points.Count - 1 ? _destinationOnGraph : _points[_nextPoint];
            var toTarget = target - Position;
            var distance = toTarget.Length();
            if (distance <= budget)
            {
                Position = target;
                budget -= distance;
                _nextPoint++;
            }
            else
            {
                Position += toTarget / distance * budget;
                budget = 0;
            }
        }
        Velocity = (Position - start) / deltaTime;
    }

    public void Dispose() => Seeker.CancelCurrentPathRequest();

    private void OnPath(PathRequest path)
    {
        _searching = false;
        _points.Clear();
        _nextPoint = 0;
        if (path.Error)
        {
            LastError = path.ErrorLog;
            return;
        }
        LastError = "";
        _points.AddRange(path.VectorPath);
        // The last node centre stands for the destination itself when it lies inside that node's cell.
        var last = _points[^1];
        var half = path.Graph!.NodeSize * 0.5f;
        var onCell = MathF.Abs(_destination.X - last.X) <= half && MathF.Abs(_destination.Y - last.Y) <= half;
        _destinationOnGraph = onCell ? _destination with { Z = last.Z } : last;
        if (_points.Count > 0 && Vector2.Distance(To2(_points[0]), To2(Position)) < 1e-4f) _nextPoint = 1;
    }

    private static Vector2 To2(Vector3 v) => new(v.X, v.Y);
}
