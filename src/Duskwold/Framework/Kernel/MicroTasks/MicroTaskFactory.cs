/*
 * Builds micro-tasks and adds the caller's error handler, or a throwing default, to the one a task
 * already has.
 */
using System.Collections;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Kernel.MicroTasks;

/// <summary>Makes micro-tasks; without an error handler a failure raises "task failed".</summary>
public sealed class MicroTaskFactory
{
    public MicroTask CreateMicroTask(Action taskToRun, Action<object>? taskOnError = null) => PopulateTask(new MicroTask(), taskToRun, taskOnError);

    public FrameRoutineMicroTask CreateFrameRoutineMicroTask(SceneComponent host, Func<Action<object>, IEnumerator> taskToRun, Action<object>? taskOnError = null)
    {
        var task = new FrameRoutineMicroTask(host);
        AppendErrorHandler(task, taskOnError);
        task.taskToRun = taskToRun;
        return task;
    }

    /// <summary>
    /// Replaces the base taskToRun, so call Then only afterwards; a frame routine's own field hides
    /// that one and has to be set through its own type.
    /// </summary>
    public T PopulateTask<T>(T task, Action taskToRun, Action<object>? taskOnError) where T : MicroTask
    {
        AppendErrorHandler(task, taskOnError);
        task.taskToRun = taskToRun;
        return task;
    }

    /// <summary>
    /// A failure that is not an exception, such as a string, leaves the inner exception null.
    /// </summary>
    public static void DefaultErrorAction(object failure) =>
        throw new InvalidOperationException("task failed", failure as Exception);

    private static void AppendErrorHandler(MicroTask task, Action<object>? taskOnError) => task.taskOnError += taskOnError ?? DefaultErrorAction;
}
