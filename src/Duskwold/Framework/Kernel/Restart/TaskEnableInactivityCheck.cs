using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Kernel;

public sealed class TaskEnableInactivityCheck : Task
{
    [Inject] private RestartManager _restartManager = null!;

    protected override void DoStart()
    {
        _restartManager.isInactivityCheckDisabled = false;
        Complete();
    }
}
