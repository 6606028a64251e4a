using Duskwold.Engine.Injection;
using Duskwold.Server.Calls;

namespace Duskwold.Framework.Kernel;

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
