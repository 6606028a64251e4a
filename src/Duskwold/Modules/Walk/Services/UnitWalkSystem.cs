using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.Jobs;
using Duskwold.Engine.World.PathFinding;
using Duskwold.Modules.Walk.Domain;

namespace Duskwold.Modules.Walk.Services;

/// <summary>
/// Moves every walking figure. Each frame, after the features have ticked, <see cref="EndJob"/>,
/// <see cref="ProcessEvents"/> and <see cref="StartJob"/> run in that order: leg completions are decided on the main
/// thread from the walk clock, then the engine's walk job poses every figure. The job runs to its end inside
/// <see cref="StartJob"/>, so a registration or a spawn position written by a feature can never overlap it.
/// </summary>
public sealed class UnitWalkSystem : IUnitWalkSystem, IUnitWalkFactory
{
    public const int MAX_SIMULATENOUS_PEOPLE = WalkJob.Capacity;

    private readonly Log? _log;
    private WalkJob? _job;
    private readonly List<UnitWalkController> _activeUnits = [];
    private readonly List<UnitWalkController> _unitsToRemove = [];
    private float _currentTime;

    public UnitWalkSystem(Log? log = null) => _log = log;

    public bool CanCreateMoreUnits => (_job?.Count ?? 0) < MAX_SIMULATENOUS_PEOPLE;

    public int ActiveCount => _activeUnits.Count;

    /// <summary>Run the job on the calling thread (benchmarks compare both).</summary>
    public bool Sequential
    {
        get => _job?.Sequential ?? false;
        set { if (_job != null) _job.Sequential = value; }
    }

    public void Initialize(float startTime)
    {
        _job ??= new WalkJob(_log);
        _currentTime = startTime;
    }

    public IUnitWalk Create(Seeker? seeker, INavigationUnit unit, INavigationEventsListener eventsListener, bool useCurves) =>
        new UnitWalkController(this, seeker, unit, eventsListener, useCurves, _log);

    /// <summary>The figure's slot, or -1 (logged) when every slot is taken.</summary>
    public int AddNewUnit(Transform visual)
    {
        if (_job is null) Initialize(0f);
        if (!CanCreateMoreUnits)
        {
            _log?.Error("MAX SIMULTANEOUS PEOPLE achieved. It's impossible to create more");
            return UnitWalkController.NO_JOB_HANDLE;
        }
        return _job!.Register(visual);
    }

    public void EndJob()
    {
        // The job completes inside StartJob; there is never one in flight here.
    }

    public void ProcessEvents()
    {
        for (var i = 0; i < _activeUnits.Count; i++)
        {
            var unit = _activeUnits[i];
            if (unit.JobHandle >= 0 && _job!.Segments[unit.JobHandle].EndTime < _currentTime && !_unitsToRemove.Contains(unit)) unit.OnSegmentCompleted();
        }
        while (_unitsToRemove.Count > 0)
        {
            _activeUnits.Remove(_unitsToRemove[0]);
            _unitsToRemove.RemoveAt(0);
        }
    }

    public void StartJob(float deltaTime)
    {
        _currentTime += deltaTime;
        _job?.Run(_currentTime);
    }

    /// <summary>Stops every walk; slots and the clock stay.</summary>
    public void Reset()
    {
        foreach (var unit in _activeUnits.ToList()) unit.ForceStopWalk();
        _activeUnits.Clear();
        _unitsToRemove.Clear();
    }

    /// <summary>The walk's storage is managed memory: nothing to release.</summary>
    public void Finish()
    {
    }

    public void AddUnitActive(UnitWalkController unit)
    {
        if (!_activeUnits.Contains(unit)) _activeUnits.Add(unit);
        _unitsToRemove.Remove(unit);
        // room for every walker to stop, so that a walk's end, whenever it comes, does not grow the list
        _unitsToRemove.EnsureCapacity(_activeUnits.Count);
    }

    public void RemoveUnitActive(UnitWalkController unit)
    {
        if (_activeUnits.Contains(unit) && !_unitsToRemove.Contains(unit)) _unitsToRemove.Add(unit);
    }

    public float GetCurrentTime() => _currentTime;

    public WalkSegment GetSegment(int handle) => _job!.Segments[handle];

    public void SetSegment(int handle, WalkSegment segment)
    {
        if (handle >= 0 && _job != null) _job.Segments[handle] = segment;
    }
}
