/*
 * Turns a path into timed legs held in the model's ring and feeds them one at a time to the walk
 * system. Points come from the seeker's callback or straight from the caller; ResolvePath queues
 * the legs and StartWalk publishes the first. From then on the walk system calls
 * OnSegmentCompleted when the published leg's end time has passed, which publishes the next leg or
 * ends the walk. Initialize must run first: without a job slot nothing is published and no leg is
 * ever completed.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.World.Jobs;
using Duskwold.Engine.World.PathFinding;
using Duskwold.Modules.Walk.Domain;

namespace Duskwold.Modules.Walk.Services;

/// <summary>
/// Walks one figure: asks its seeker for a path (or takes the points it is given), turns the path into timed legs
/// in its ring (straight legs, and with <c>useCurves</c> a curve round every corner sharper than 5°), publishes the
/// leg being walked into its slot of the walk job, and tells its listener when a leg starts and the walk ends.
/// </summary>
public sealed class UnitWalkController : IUnitWalk
{
    public const int NO_JOB_HANDLE = -1;
    public const float MIN_ANGLE_FOR_CURVE = 5f;
    /// <summary>
    /// Distance from the corner at which its curve begins on the way in and ends on the way out.
    /// </summary>
    public const float CURVE_DISTANCE = 1.4f;

    private readonly Seeker? _seeker;
    private readonly INavigationUnit _unit;
    private readonly INavigationEventsListener _eventsListener;
    private readonly UnitWalkModel _model;
    private readonly Log? _log;
    private readonly Action<PathRequest> _onPath;
    private readonly UnitWalkSystem _unitWalkSystem;
    /// <summary>
    /// The path this controller holds a claim on, released when a newer path replaces it or on
    /// Dispose.
    /// </summary>
    private PathRequest? _calculatedPath;

    /// <summary>
    /// When false, a path from the seeker is claimed and held, but no legs are made from it.
    /// </summary>
    public bool autoWalkOnPathCalculated = true;

    public UnitWalkController(UnitWalkSystem walkSystem, Seeker? seeker, INavigationUnit unit, INavigationEventsListener eventsListener, bool useCurves, Log? log = null)
    {
        _unitWalkSystem = walkSystem;
        _seeker = seeker;
        _unit = unit;
        _eventsListener = eventsListener;
        _model = new UnitWalkModel(useCurves);
        _log = log;
        _onPath = OnPathCalculationCompleted;
    }

    /// <summary>
    /// Set once and kept through Dispose; it stays at NO_JOB_HANDLE when all slots were taken, so a
    /// later Initialize asks again.
    /// </summary>
    public int JobHandle { get; private set; } = NO_JOB_HANDLE;

    public bool IsInitialized { get; private set; }

    public bool IsPaused { get; private set; }

    public float SpeedForPath => _unit.Speed;

    public UnitWalkModel Model => _model;

    public void Initialize()
    {
        if (JobHandle == NO_JOB_HANDLE) JobHandle = _unitWalkSystem.AddNewUnit(_unit.Transform);
        if (JobHandle != NO_JOB_HANDLE)
        {
            // GetSegment hands out a copy of the struct, so the cleared flag has to be written
            // back.
            var segment = _unitWalkSystem.GetSegment(JobHandle);
            segment.inUse = 0;
            _unitWalkSystem.SetSegment(JobHandle, segment);
        }
        // Runs before IsInitialized is set, so the ring entries are wiped completely and not just
        // marked empty.
        ResetSegments();
        IsInitialized = true;
    }

    /// <summary>Stops, then walks a new path from the seeker; the path comes in a later frame.</summary>
    public void MoveWithPathfinding(Vector3 fromPoint, Vector3 targetPoint)
    {
        ForceStopWalk();
        _seeker?.CancelCurrentPathRequest();
        if (_seeker is null)
        {
            _eventsListener.OnNavigationError("no path seeker");
            return;
        }
        _seeker.StartPath(fromPoint, targetPoint, _onPath);
    }

    /// <summary>Walks the given points, appended after any legs still in the ring.</summary>
    public void MoveWithPath(IReadOnlyList<Vector3> pathPoints)
    {
        _seeker?.CancelCurrentPathRequest();
        ResolvePath(pathPoints);
        // Fewer than two points queue nothing. If the ring is empty too, an empty leg with EndTime
        // 0 is published, and the next ProcessEvents with the clock above 0 ends the walk.
        StartWalk();
    }

    private void OnPathCalculationCompleted(PathRequest path)
    {
        if (!path.IsPointToPoint) throw new InvalidOperationException("only point-to-point paths can be walked");
        // Each claim needs one release: at once on an error, otherwise when the path is replaced
        // or the controller disposed.
        path.Claim(this);
        if (path.Error)
        {
            path.Release(this);
            _eventsListener.OnNavigationError(path.ErrorLog);
            return;
        }
        _calculatedPath?.Release(this);
        _calculatedPath = path;
        if (!autoWalkOnPathCalculated) return;
        ResolvePath(path.VectorPath);
        StartWalk();
    }

    /// <summary>
    /// Each leg starts where and when the last one ended. With curves, speed 2 and points (0,0,0),
    /// (10,0,0), (10,0,10), the 90° corner gives a straight leg to (8.6,0,0) in 4.3 s, a curve to
    /// (10,0,1.4) in about 0.99 s and a straight leg to the end in 4.3 s.
    /// </summary>
    public void ResolvePath(IReadOnlyList<Vector3> points)
    {
        if (points.Count < 2) return;
        double t0 = _unitWalkSystem.GetCurrentTime(), elapsed = 0;
        // The figure is placed on the first point at once, wherever it stood.
        _unit.Transform.Position = points[0];
        var prev = points[0];
        for (var i = 0; i < points.Count - 1; i++)
        {
            var to = points[i + 1];
            if (_model.useCurves && i + 2 < points.Count)
            {
                var next = points[i + 2];
                var dIn = Normalise(to - prev);
                var dOut = Normalise(next - to);
                var lengths = dIn.Length() * dOut.Length();
                // A zero-length side counts as no corner. The clamp keeps rounding from pushing
                // the cosine past 1, where Acos gives NaN; the factor turns radians into degrees.
                var angle = lengths < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(dIn, dOut) / lengths, -1f, 1f)) * 57.29578f;
                if (MathF.Abs(angle) > MIN_ANGLE_FOR_CURVE)
                {
                    var outPoint = CalculateOutTurnPoint(prev, to, CURVE_DISTANCE);
                    var inPoint = CalculateInTurnPoint(to, next, CURVE_DISTANCE);
                    var d1 = AddNewSegment(t0 + elapsed, prev, outPoint, false, Vector3.Zero);
                    var d2 = AddNewSegment(t0 + elapsed + d1, outPoint, inPoint, true, to);
                    elapsed += d1 + d2;
                    // The next leg must start where the curve ends, not at the corner itself.
                    prev = inPoint;
                    continue;
                }
            }
            elapsed += AddNewSegment(t0 + elapsed, prev, to, false, Vector3.Zero);
            prev = to;
        }
    }

    public double AddNewSegment(double startTime, Vector3 from, Vector3 to, bool isCurve, Vector3 curvePivotPoint)
    {
        var speed = SpeedForPath;
        // A curve is timed by the straight distance between its ends. At speed 0 the end time
        // becomes NaN, which never compares as passed, so the leg stays current until it is
        // re-timed.
        var duration = speed > 0 ? Vector3.Distance(from, to) / speed : double.NaN;
        ref var s = ref _model.Segments[_model.CurrentWriterSegment];
        s = new WalkSegment
        {
            inUse = 1,
            isCurve = isCurve ? 1 : 0,
            StartTime = startTime,
            Start = from,
            Direction = Normalise(to - from),
            End = to,
            curvePivotPoint = curvePivotPoint,
            MaxTimeToReachEnd = duration,
            Displacement = to - from,
            EndTime = startTime + duration,
        };
        _model.CurrentWriterSegment = (_model.CurrentWriterSegment + 1) % UnitWalkModel.MAX_SEGMENTS;
        // Checked after the advance: the writer meeting the reader means the ring is now full, and
        // one more leg would land on the one being walked.
        if (_model.CurrentWriterSegment == _model.CurrentReadSegment) _log?.Error("CharacterGameplayModel: Overwriting segments");
        return duration;
    }

    public void StartWalk()
    {
        IsPaused = false;
        var current = GetCurrentSegment();
        // Despite its name, this event announces the leg that is starting, with its direction.
        _eventsListener.OnNavigationSegmentCompleted(current.Direction);
        SetNativeSegment(current);
        // Also withdraws a removal still queued by an earlier stop; otherwise the next
        // ProcessEvents would drop the new walk.
        _unitWalkSystem.AddUnitActive(this);
    }

    public void OnSegmentCompleted()
    {
        InvalidateActualSegment();
        var current = GetCurrentSegment();
        SetNativeSegment(current);
        if (current.inUse == 1)
        {
            _eventsListener.OnNavigationSegmentCompleted(current.Direction);
            return;
        }
        // Only queues the removal, because ProcessEvents is still looping over the active list
        // when it calls this method.
        _unitWalkSystem.RemoveUnitActive(this);
        // The ring is emptied before the listener hears of the end, so a new walk begun inside
        // that callback keeps its legs.
        ResetSegments();
        _eventsListener.OnNavigationCompleted();
    }

    /// <summary>
    /// Ends the walk without telling the listener; the slot receives a cleared entry that is not in
    /// use.
    /// </summary>
    public void ForceStopWalk()
    {
        _unitWalkSystem.RemoveUnitActive(this);
        ResetSegments();
        SetNativeSegment(_model.Segments[0]);
    }

    public void Pause()
    {
        if (IsPaused) return;
        _unitWalkSystem.RemoveUnitActive(this);
        // Only the job's slot is emptied; the ring keeps its legs for Resume.
        SetNativeSegment(default);
        IsPaused = true;
    }

    public void Resume()
    {
        if (!IsPaused) return;
        // The walk clock ran on during the pause, so the old start and end times no longer hold.
        RebuildSegmentsFromTransform();
        _unitWalkSystem.AddUnitActive(this);
        IsPaused = false;
    }

    /// <summary>Re-times the walk from where the figure stands at the new speed. A paused figure stays paused: its
    /// legs are re-timed when it resumes, so it is never left walking unwatched for its end.</summary>
    public void ApplyNewSpeed(float newSpeed)
    {
        _unit.Speed = newSpeed;
        if (!IsPaused) RebuildSegmentsFromTransform();
    }

    /// <summary>Stops the walk and forgets the path; the figure keeps its slot of the job for a later use.</summary>
    public void Dispose()
    {
        _seeker?.CancelCurrentPathRequest();
        _calculatedPath?.Release(this);
        _calculatedPath = null;
        ForceStopWalk();
        IsInitialized = false;
        // With IsInitialized now false this second reset wipes the entries whole; the one inside
        // ForceStopWalk may only have marked them empty.
        ResetSegments();
    }

    public WalkSegment GetCurrentSegment() => EntryOrEmpty(_model.CurrentReadSegment);

    /// <summary>
    /// A StartTime of -1 marks an empty entry whose other fields may be stale, so a blank leg is
    /// returned in its place.
    /// </summary>
    private WalkSegment EntryOrEmpty(int index) => _model.Segments[index].StartTime == -1.0 ? default : _model.Segments[index];

    public void InvalidateActualSegment()
    {
        ref var s = ref _model.Segments[_model.CurrentReadSegment];
        s.inUse = 0;
        s.isCurve = 0;
        s.StartTime = -1.0;
        _model.CurrentReadSegment = (_model.CurrentReadSegment + 1) % UnitWalkModel.MAX_SEGMENTS;
    }

    public void ResetSegments()
    {
        for (var i = 0; i < UnitWalkModel.MAX_SEGMENTS; i++)
        {
            ref var s = ref _model.Segments[i];
            if (!IsInitialized) s = default;
            s.inUse = 0;
            s.isCurve = 0;
            s.StartTime = -1.0;
        }
        _model.CurrentReadSegment = 0;
        _model.CurrentWriterSegment = 0;
    }

    /// <summary>
    /// Re-times the queued legs back to back from now. With 6 and 4 units left, speed 2 and the
    /// clock at 10, they run 10 to 13 and 13 to 15.
    /// </summary>
    private void RebuildSegmentsFromTransform()
    {
        double t = _unitWalkSystem.GetCurrentTime();
        var read = _model.CurrentReadSegment;
        ref var current = ref _model.Segments[read];
        // Only the current leg is shortened to what remains; later legs keep their displacement.
        current.Start = _unit.Transform.Position;
        current.Displacement = current.End - current.Start;
        var index = read;
        // Testing at the end lets a full ring, where the walk comes back to the reader, be handled
        // once round.
        do
        {
            ref var s = ref _model.Segments[index];
            if (s.inUse != 1) break;
            s.MaxTimeToReachEnd = SpeedForPath > 0 ? s.Displacement.Length() / SpeedForPath : double.NaN;
            s.StartTime = t;
            t += s.MaxTimeToReachEnd;
            s.EndTime = t;
            index = (index + 1) % UnitWalkModel.MAX_SEGMENTS;
        }
        while (index != read);
        SetNativeSegment(_model.Segments[read]);
        IsPaused = false;
    }

    private void SetNativeSegment(WalkSegment segment)
    {
        if (JobHandle != NO_JOB_HANDLE) _unitWalkSystem.SetSegment(JobHandle, segment);
    }

    /// <summary>
    /// From (0,0,0) to (10,0,0) with distance 1.4 this gives (8.6,0,0); equal points give b.
    /// </summary>
    public static Vector3 CalculateOutTurnPoint(Vector3 a, Vector3 b, float turnDistance) => b - Normalise(b - a) * turnDistance;

    public static Vector3 CalculateInTurnPoint(Vector3 a, Vector3 b, float turnDistance) => a + Normalise(b - a) * turnDistance;

    /// <summary>
    /// Lengths up to 1e-5 yield zero, which avoids dividing by almost nothing.
    /// </summary>
    private static Vector3 Normalise(Vector3 v)
    {
        var length = v.Length();
        return length <= 1e-5f ? Vector3.Zero : v / length;
    }
}
