using Duskwold.Engine.Injection;
using Duskwold.Modules.Notifications.Domain;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Modules.Notifications.UseCases;

/// <summary>Once play has started (the modules loaded and the notifications' list made), raises again what a start lost.</summary>
public sealed class TaskRefreshNotifications : Task
{
    [Inject] private IExternalNotificationsService _external = null!;

    protected override void DoStart()
    {
        _external.RefreshNotifications();
        Complete();
    }
}
