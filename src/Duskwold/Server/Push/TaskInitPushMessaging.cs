using Duskwold.Engine.Injection;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Server.Push;

/// <summary>Starts the push registration (once per app run, however often the start-up scene comes back); completes once the push service has answered.</summary>
public sealed class TaskInitPushMessaging : Task
{
    [Inject] private PushMessagingController _push = null!;

    protected override void DoStart()
    {
        _push.Initialize(Complete);
    }
}
