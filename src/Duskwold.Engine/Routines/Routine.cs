using System.Collections;
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.Routines;

/// <summary>
/// A frame routine: an iterator stepped by the frame loop. Yield null for the next frame, a
/// <see cref="WaitForEndOfFrame"/>, <see cref="WaitForSeconds"/>, <see cref="WaitUntil"/> or <see cref="WaitWhile"/>,
/// another iterator or <see cref="Routine"/> (nested: this one waits until it ends), an <see cref="IEngineOperation"/>
/// or a <see cref="Task"/>. Anything else waits one frame. Stopping a routine runs its pending finally blocks.
/// </summary>
public sealed class Routine
{
    /// <summary>What starting on an inactive object returns: a routine that has already ended.</summary>
    public static Routine NotStarted => new(null, null, null) { IsRunning = false };

    private readonly IEnumerator? _steps;
    private readonly RoutineScheduler? _scheduler;

    internal Routine(IEnumerator? steps, SceneComponent? owner, RoutineScheduler? scheduler)
    {
        _steps = steps;
        Owner = owner;
        _scheduler = scheduler;
        IsRunning = steps is not null;
    }

    public bool IsRunning { get; private set; }

    public SceneComponent? Owner { get; }

    internal RoutineWait Wait { get; private set; }

    internal long YieldStamp { get; private set; }

    internal int YieldFrame { get; private set; }

    internal double ResumeAt { get; private set; }

    private object? _waitTarget;
    private Routine? _child;

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }
        End();
        _child?.Stop();
        (_steps as IDisposable)?.Dispose();
    }

    /// <summary>Whether the wait is over; called by the scheduler for the phase the routine is due in.</summary>
    internal bool IsReady(Time time, long stamp) => Wait switch
    {
        RoutineWait.NextFrame => YieldFrame < time.FrameCount,
        RoutineWait.EndOfFrame => YieldStamp < stamp,
        RoutineWait.Seconds => YieldFrame < time.FrameCount && time.GameTime >= ResumeAt,
        RoutineWait.Until => YieldFrame < time.FrameCount && ((Func<bool>)_waitTarget!)(),
        RoutineWait.While => YieldFrame < time.FrameCount && !((Func<bool>)_waitTarget!)(),
        RoutineWait.Routine => !((Routine)_waitTarget!).IsRunning,
        RoutineWait.Operation => ((IEngineOperation)_waitTarget!).IsDone,
        RoutineWait.Task => ((Task)_waitTarget!).IsCompleted,
        _ => true,
    };

    /// <summary>Runs the iterator to its next yield and records what it waits for.</summary>
    internal void Step(Time time, long stamp)
    {
        bool more;
        try
        {
            more = _steps!.MoveNext();
        }
        catch (Exception e)
        {
            End();
            string where = Owner is null ? "" : $" of {Owner.GetType().Name} on '{SafeName(Owner)}'";
            _scheduler!.Log.Exception(e, $"#Routines# routine {_steps!.GetType().Name}{where} failed");
            return;
        }
        if (!more)
        {
            End();
            return;
        }
        YieldFrame = time.FrameCount;
        YieldStamp = stamp;
        _child = null;
        _waitTarget = null;
        switch (_steps.Current)
        {
            case null:
                Wait = RoutineWait.NextFrame;
                break;
            case WaitForEndOfFrame:
                Wait = RoutineWait.EndOfFrame;
                break;
            case WaitForSeconds seconds:
                Wait = RoutineWait.Seconds;
                ResumeAt = time.GameTime + seconds.Seconds;
                break;
            case WaitUntil until:
                Wait = RoutineWait.Until;
                _waitTarget = until.Condition;
                break;
            case WaitWhile @while:
                Wait = RoutineWait.While;
                _waitTarget = @while.Condition;
                break;
            case IEnumerator nested:
                _child = _scheduler!.Start(nested, Owner);
                WaitFor(_child);
                break;
            case Routine other:
                WaitFor(other);
                break;
            case IEngineOperation operation:
                Wait = RoutineWait.Operation;
                _waitTarget = operation;
                break;
            case Task task:
                Wait = RoutineWait.Task;
                _waitTarget = task;
                break;
            default:
                Wait = RoutineWait.NextFrame;
                break;
        }
    }

    private void WaitFor(Routine other)
    {
        // A nested routine that ended inside its first step leaves the parent waiting one frame, as any yield does.
        Wait = other.IsRunning ? RoutineWait.Routine : RoutineWait.NextFrame;
        _waitTarget = other;
    }

    private void End()
    {
        IsRunning = false;
        if (Owner is not null)
        {
            Owner.RoutineCount--;
        }
    }

    private static string SafeName(SceneComponent owner)
    {
        try
        {
            return owner.Name;
        }
        catch (InvalidOperationException)
        {
            return "?";
        }
    }
}
