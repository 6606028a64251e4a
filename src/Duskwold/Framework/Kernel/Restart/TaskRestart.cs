/*
 * Calls RestartManager.Restart, which starts the restart tasks, and completes when that call
 * returns.
 */
using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Kernel;

public sealed class TaskRestart : Task
{
    [Inject] private RestartManager _restartManager = null!;

    protected override void DoStart()
    {
        _restartManager.Restart();
        Complete();
    }
}
