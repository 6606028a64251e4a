/*
 * Starts RestartManager's idle clock from this point in a task set, then completes at once.
 */
using Duskwold.Engine.Injection;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Framework.Kernel.Restart;

public sealed class TaskEnableInactivityCheck : Task
{
    [Inject] private RestartManager _restartManager = null!;

    protected override void DoStart()
    {
        _restartManager.isInactivityCheckDisabled = false;
        Complete();
    }
}
