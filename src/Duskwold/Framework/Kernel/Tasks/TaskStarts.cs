using System.Runtime.CompilerServices;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Kernel.Tasks;

/// <summary>
/// Starts a waiting task as its last dependency completes, and ends a set's boot as its last boot task completes,
/// rather than at their next poll: the completions of one main thread are gathered and handled in its next pump, the
/// same frame when they came from an update or a frame routine, together with whatever those starts complete in turn.
/// A chain of tasks that each complete at once so runs in one frame, where the polls took a frame or more a link. The
/// pump runs after the completing code has returned, so that code still finishes before its dependents start, as it
/// did with the polls; the polls go on beside this, for a completion off the main thread.
/// </summary>
internal sealed class TaskStarts
{
    private static readonly ConditionalWeakTable<MainThreadContext, TaskStarts> PerThread = new();

    private readonly Queue<Task> _freed = new();
    private readonly Queue<TaskManager> _sets = new();
    private readonly SendOrPostCallback _run;
    private bool _posted;

    private TaskStarts() => _run = _ => Run();

    /// <summary>Called as <paramref name="task"/> completes: its waiting dependents and its set are looked at in the
    /// main thread's next pump.</summary>
    public static void Completed(Task task, IReadOnlyList<Task> dependents) =>
        LookAt(task, dependents, task.isBoot ? task.TaskManager : null);

    /// <summary>Called as a set starts: a set with nothing left to boot ends its boot in the main thread's next pump.</summary>
    public static void Started(TaskManager set) => LookAt(set, [], set);

    private static void LookAt(SceneComponent from, IReadOnlyList<Task> dependents, TaskManager? set)
    {
        if (dependents.Count == 0 && set is not { IsBooting: true })
        {
            return;
        }
        if (from.SceneObject.Engine?.MainThread is not { IsMainThread: true } mainThread)
        {
            return;
        }
        var starts = PerThread.GetValue(mainThread, _ => new TaskStarts());
        foreach (var dependent in dependents)
        {
            starts._freed.Enqueue(dependent);
        }
        if (set is { IsBooting: true })
        {
            starts._sets.Enqueue(set);
        }
        if (!starts._posted)
        {
            starts._posted = true;
            mainThread.Post(starts._run, null);
        }
    }

    private void Run()
    {
        try
        {
            while (_freed.Count > 0 || _sets.Count > 0)
            {
                while (_freed.TryDequeue(out var task))
                {
                    task.StartIfFreed();
                }
                if (_sets.TryDequeue(out var set))
                {
                    set.EndBootIfComplete();
                }
            }
        }
        finally
        {
            _freed.Clear();
            _sets.Clear();
            _posted = false;
        }
    }
}
