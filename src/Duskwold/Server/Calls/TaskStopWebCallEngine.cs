/*
 * Stops the injected call engine as a start-once step: DoStart calls Stop and completes
 * immediately, waiting for nothing.
 */
using Duskwold.Engine.Injection;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Server.Calls;

/// <summary>Stops the server call engine.</summary>
public sealed class TaskStopWebCallEngine : Task
{
    [Inject] private IWebCallEngine _webEngine = null!;

    protected override void DoStart()
    {
        _webEngine.Stop();
        Complete();
    }
}
