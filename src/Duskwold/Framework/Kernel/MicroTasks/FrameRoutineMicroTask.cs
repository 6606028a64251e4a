/*
 * Starts a routine on the host, hands it an error callback, and once it ends runs the follow-ups
 * unless that callback was called; then it disposes itself.
 */
using System.Collections;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Kernel.MicroTasks;

/// <summary>Runs a frame routine on a host component; its follow-ups run only when the routine reported no error.</summary>
public sealed class FrameRoutineMicroTask : MicroTask
{
    public new Func<Action<object>, IEnumerator>? taskToRun;
    private SceneComponent? host;
    private Action thenAction = () => { };
    private bool fail;

    public FrameRoutineMicroTask(SceneComponent host)
    {
        this.host = host;
        // The factory adds handlers after this one, so the flag is set even when a later handler
        // throws.
        taskOnError = _ => fail = true;
    }

    /// <summary>
    /// Follow-ups gather in thenAction, not in the base taskToRun, which this class's SafeExecution
    /// does not invoke.
    /// </summary>
    public override Promise Then(Action action)
    {
        thenAction += action;
        return this;
    }

    public override void SafeExecution()
    {
        try
        {
            host!.StartRoutine(RunRoutine());
        }
        catch (Exception failure)
        {
            taskOnError?.Invoke(failure);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        taskToRun = null;
        host = null;
    }

    private IEnumerator RunRoutine()
    {
        var onError = taskOnError ?? (_ => fail = true);
        yield return taskToRun!(onError);
        if (!fail)
        {
            thenAction();
        }

        Dispose();
    }
}
