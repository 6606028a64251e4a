using System.Collections;
using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Routines;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Bus;

namespace Duskwold.Framework.Kernel.Tasks;

/// <summary>
/// One unit of start-up, scene or restart work. It starts once every task it depends on is complete (an empty
/// slot counts as complete): as the last of them completes on the main thread (<see cref="TaskStarts"/>), and else at
/// its poll of them. Subclasses override <see cref="DoStart"/> and call <see cref="Complete"/> when the work is done,
/// at once or later.
/// </summary>
public class Task : SceneComponent
{
    public List<Task?> dependencies = new();
    public bool dontRunAgain;
    public bool isBoot;
    public Vector2 NodePosition;
    public int Depth;

    [Inject] protected TaskManagerSettings settings = null!;
    [Inject] protected IMessageBus _messageBus = null!;
    [Inject] private Duskwold.Engine.Time _time = null!;

    protected float startTime;
    private bool _completed;
    private Routine? _dependencyWait;
    private readonly List<Task> _waiting = new();

    public TaskManager? TaskManager { get; set; }

    public bool IsCompleted => _completed;

    protected float Now => (float)_time.RealtimeSinceStartup;

    private bool Logs => settings.enableTaskLogs;

    public override string ToString() => SceneObject.Name;

    /// <summary>Resets the task and waits for its dependencies, then starts it.</summary>
    public void WaitDependencies()
    {
        if (Logs)
        {
            FrameworkLog.Info("#Tasks# Task " + this + " is now waiting for its dependencies to complete.");
        }

        StopTask();
        _dependencyWait = StartRoutine(DependencyWait());
    }

    public void StopTask()
    {
        _completed = false;
        StopAllRoutines();
        DoStop();
    }

    public bool HasAllDependenciesCompleted(List<Task?>? list)
    {
        if (list == null)
        {
            return true;
        }

        foreach (var dependency in list)
        {
            if (dependency == null || dependency.IsCompleted)
            {
                continue;
            }

            if (Logs)
            {
                FrameworkLog.Info("#Tasks# Task " + dependency + " has not yet finished, and is a dependency for task " + this);
            }

            return false;
        }

        return true;
    }

    public void TryStart()
    {
        if (Logs)
        {
            FrameworkLog.Info("#Tasks# " + this + " started at " + startTime.ToString(CultureInfo.InvariantCulture));
        }

        if (dontRunAgain)
        {
            Complete();
            return;
        }

        try
        {
            DoStart();
        }
        catch (Exception failure)
        {
            FrameworkLog.Error("#Tasks# Task " + this + " failed to start: " + failure);
            _messageBus.Notify(TaskErrorEvent.From(ToString(), failure));
        }
    }

    public bool HasDependency(Task task) => dependencies.Contains(task);

    /// <summary>The work of the task; the base completes at once.</summary>
    protected virtual void DoStart() => Complete();

    /// <summary>Called whenever the task is reset.</summary>
    protected virtual void DoStop()
    {
    }

    /// <summary>Marks the task complete; may be called once the task has started.</summary>
    public virtual void Complete()
    {
        _completed = true;
        var dependents = _waiting.ToArray();
        _waiting.Clear();
        TaskStarts.Completed(this, dependents);
        if (Logs)
        {
            var now = Now;
            var total = now - (TaskManager?.startTime ?? now);
            FrameworkLog.Info(string.Format(CultureInfo.InvariantCulture,
                "#Tasks# {0} completed. Start: {1} Duration:{2} IsBoot: {3} Total duration: {4}",
                this, startTime, now - startTime, isBoot ? "True" : "False", total));
        }
    }

    /// <summary>Starts the task if it still waits for its dependencies and every one of them is now complete.</summary>
    internal void StartIfFreed()
    {
        if (_dependencyWait is not { IsRunning: true } || !HasAllDependenciesCompleted(dependencies))
        {
            return;
        }

        _dependencyWait.Stop();
        Begin();
    }

    private IEnumerator DependencyWait()
    {
        if (!HasAllDependenciesCompleted(dependencies))
        {
            foreach (var dependency in dependencies)
            {
                if (dependency is { IsCompleted: false } && !dependency._waiting.Contains(this))
                {
                    dependency._waiting.Add(this);
                }
            }

            if (Logs)
            {
                FrameworkLog.Info("#Tasks# Task " + this + " can't start because some dependencies have not completed.");
            }

            do
            {
                yield return new WaitForSeconds(settings.checkCompletedTaskInterval);
            }
            while (!HasAllDependenciesCompleted(dependencies));
        }

        Begin();
    }

    private void Begin()
    {
        if (Logs)
        {
            FrameworkLog.Info("#Tasks# Dependencies for task " + this + " have completed and now can start.");
        }

        startTime = Now;
        TryStart();
    }
}
