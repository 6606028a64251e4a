using System.Collections;
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.Routines;

/// <summary>
/// Runs the frame routines: once after Update for every wait but end-of-frame, once after drawing for
/// end-of-frame waits. A routine started during a pass takes its first step at once and is not stepped again in
/// that pass. Ended routines are removed after the pass, so a frame allocates nothing.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = [];
    private readonly Time _time;
    private long _stamp;

    internal RoutineScheduler(Time time, Log log)
    {
        _time = time;
        Log = log;
    }

    internal Log Log { get; }

    public int RunningCount
    {
        get
        {
            int count = 0;
            foreach (var routine in _routines)
            {
                count += routine.IsRunning ? 1 : 0;
            }
            return count;
        }
    }

    /// <summary>Starts a routine; its first step runs inside this call. <paramref name="owner"/> may be null.</summary>
    public Routine Start(IEnumerator steps, SceneComponent? owner = null)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var routine = new Routine(steps, owner, this);
        if (owner is not null)
        {
            owner.RoutineCount++;
        }
        _routines.Add(routine);
        routine.Step(_time, _stamp);
        return routine;
    }

    /// <summary>Stops every routine owned by <paramref name="owner"/>.</summary>
    public void StopAll(SceneComponent owner)
    {
        for (int i = 0; i < _routines.Count && owner.RoutineCount > 0; i++)
        {
            if (_routines[i].Owner == owner)
            {
                _routines[i].Stop();
            }
        }
    }

    internal void RunFramePass() => RunPass(endOfFrame: false);

    internal void RunEndOfFramePass()
    {
        _stamp++;
        RunPass(endOfFrame: true);
    }

    private void RunPass(bool endOfFrame)
    {
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsRunning && (routine.Wait == RoutineWait.EndOfFrame) == endOfFrame && routine.IsReady(_time, _stamp))
            {
                routine.Step(_time, _stamp);
            }
        }
        _routines.RemoveAll(static r => !r.IsRunning);
    }
}
