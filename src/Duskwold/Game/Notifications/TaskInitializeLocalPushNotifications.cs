using Duskwold.Engine.Injection;
using Duskwold.Platform.Notifications;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Game.Notifications;

/// <summary>Once play has started, the local notifications are set up (once per run) and scheduling is turned on.</summary>
public sealed class TaskInitializeLocalPushNotifications : Task
{
    [Inject] private LocalPushNotificationApi _notifications = null!;

    protected override void DoStart()
    {
        _notifications.Initialize();
        _notifications.EnableSendNotifications();
        Complete();
    }
}
