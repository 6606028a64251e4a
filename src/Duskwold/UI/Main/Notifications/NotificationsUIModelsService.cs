using Duskwold.Framework.Shared;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.Notifications.Domain;

namespace Duskwold.UI.Main.Notifications;

/// <summary>
/// The notifications the strip shows: premium ones first, then the newest (a stable order, so those raised in the
/// same second keep theirs), at most five. A kind the strip has no picture and text for is logged and skipped; the
/// notification itself stays in the list.
/// </summary>
public sealed class NotificationsUIModelsService
{
    public const int MAX_NOTIFICATIONS = 5;

    [Inject] private INotificationsService _notifications = null!;

    public List<INotification> GetNotificationsSorted()
    {
        var shown = new List<INotification>(MAX_NOTIFICATIONS);
        foreach (var notification in _notifications.Notifications
                     .OrderByDescending(n => n.IsPremium).ThenByDescending(n => n.Timestamp).Take(MAX_NOTIFICATIONS))
        {
            if (!HasModel(notification.NotificationType))
            {
                FrameworkLog.Error("Not defined notification UIModel for notification Type " + notification.NotificationType);
                continue;
            }

            shown.Add(notification);
        }

        return shown;
    }

    public static bool HasModel(eNotificationType kind) => kind is >= eNotificationType.ADVENTURE_AVAILABLE and <= eNotificationType.VIP_ACTIVATED;

    /// <summary>The text key of a kind's title ("UI_NOTIFICATION_" and the kind's name), in the sheet "UI".</summary>
    public static string TitleKey(eNotificationType kind) => "UI_NOTIFICATION_" + kind;
}
