using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Routines;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Bus;

namespace Duskwold.Framework.Kernel.Tasks;

/// <summary>
/// Owns a set of tasks and starts them together; the dependency graph fixes the order. The set counts as booted
/// once every boot task is complete, which the manager notices as the last of them completes on the main thread
/// (<see cref="TaskStarts"/>), and else at its next poll, and announces on the bus.
/// </summary>
public class TaskManager : SceneComponent
{
    public SceneObject? taskContainer;
    public List<Task> tasks = new();

    [Inject] protected IMessageBus bus = null!;
    [Inject] protected TaskManagerSettings settings = null!;
    [Inject] private Duskwold.Engine.Time _time = null!;
    [Inject] private SceneLoader _scenes = null!;

    private Routine? _bootWatch;


    public float startTime { get; private set; }

    public bool bootCompleted { get; private set; }

    /// <summary>True from a start until the set is stopped: a stopped set will never complete its boot.</summary>
    public bool isRunning { get; private set; }

    /// <summary>Whether someone waiting for this set's boot still has something to wait for.</summary>
    public bool IsBooting => isRunning && !bootCompleted;

    public virtual void StartTasks()
    {
        bootCompleted = false;
        isRunning = true;
        startTime = (float)_time.RealtimeSinceStartup;
        bus.Notify(new LoadingStartEvent(startTime));
        if (taskContainer != null)
        {
            tasks = taskContainer.GetComponentsInChildren<Task>();
        }

        foreach (var task in tasks)
        {
            task.TaskManager = this;
            task.WaitDependencies();
        }

        _bootWatch = StartRoutine(BootWatch());
        TaskStarts.Started(this);
    }

    public virtual void StopTasks()
    {
        StopAllRoutines();
        isRunning = false;
        foreach (var task in tasks)
        {
            task.StopTask();
        }
    }

    /// <summary>Called once per start when boot completes.</summary>
    protected virtual void OnBootTasksCompleted()
    {
    }

    /// <summary>Ends the boot now if the set still boots and every boot task is complete.</summary>
    internal void EndBootIfComplete()
    {
        if (_bootWatch is not { IsRunning: true } || !BootTasksComplete())
        {
            return;
        }

        _bootWatch.Stop();
        EndBoot();
    }

    private bool BootTasksComplete() => !tasks.Any(task => task.isBoot && !task.IsCompleted);

    private IEnumerator BootWatch()
    {
        var interval = new WaitForSeconds(settings.checkCompletedTaskInterval);
        do
        {
            yield return interval;
        }
        while (!BootTasksComplete());

        EndBoot();
    }

    private void EndBoot()
    {
        bootCompleted = true;
        var now = (float)_time.RealtimeSinceStartup;
        bus.Notify(new LoadingEndEvent(now, now - startTime, _scenes.ActiveScene?.Name ?? string.Empty));
        OnBootTasksCompleted();
    }
}
