using System.Collections;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Tasks;

namespace Duskwold.Framework.Kernel.Scenes;

/// <summary>
/// A scene's start-up and tear-down work: the enter tasks and the exit tasks. Entering or exiting always resets
/// both sets first, so they never run at the same time and entering again starts the enter tasks afresh. A wait
/// for a set ends when its boot completes or when the set is stopped (a restart stops the current scene's sets
/// while the kernel may be waiting on them; it would otherwise wait for ever).
/// </summary>
public sealed class SceneController : SceneComponent
{
    public const int AsyncPollMilliseconds = 50;

    public TaskManager? enterTasks;
    public TaskManager? exitTasks;

    [Inject] private EngineDelay _delay = null!;

    public void StopTasks()
    {
        enterTasks?.StopTasks();
        exitTasks?.StopTasks();
    }

    public void Enter() => Start(enterTasks);

    public void Exit() => Start(exitTasks);

    public IEnumerator EnterAndWait() => StartAndWait(enterTasks);

    public IEnumerator ExitAndWait() => StartAndWait(exitTasks);

    public System.Threading.Tasks.Task EnterAndWaitAsync(CancellationToken token) => StartAndWaitAsync(enterTasks, token);

    public System.Threading.Tasks.Task ExitAndWaitAsync(CancellationToken token) => StartAndWaitAsync(exitTasks, token);

    private void Start(TaskManager? manager)
    {
        StopTasks();
        manager?.StartTasks();
    }

    private IEnumerator StartAndWait(TaskManager? manager)
    {
        Start(manager);
        while (manager is { IsBooting: true })
        {
            yield return null;
        }
    }

    /// <summary>Cancellation ends the wait normally; the tasks keep running.</summary>
    private async System.Threading.Tasks.Task StartAndWaitAsync(TaskManager? manager, CancellationToken token)
    {
        Start(manager);
        while (manager is { IsBooting: true })
        {
            if (!await _delay.Milliseconds(AsyncPollMilliseconds, token))
            {
                return;
            }
        }
    }
}
