using Duskwold.Framework.Shared;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.Notifications.Domain;

namespace Duskwold.UI.Main.Notifications;

/// <summary>
/// The entries the strip shows: one per kind of notification, so that four adventures waiting make one entry that
/// says four, not four identical ones. Premium ones first, then by their newest notification (a stable order, so
/// those raised in the same second keep theirs), at most five. A kind the strip has no picture and text for is
/// logged and skipped; its notifications stay in the list.
/// </summary>
public sealed class NotificationsUIModelsService
{
    public const int MAX_NOTIFICATIONS = 5;

    [Inject] private INotificationsService _notifications = null!;

    public List<NotificationGroup> GetNotificationsSorted()
    {
        var kinds = new List<eNotificationType>();
        var members = new Dictionary<eNotificationType, List<INotification>>();
        foreach (var notification in _notifications.Notifications.OrderByDescending(n => n.IsPremium).ThenByDescending(n => n.Timestamp))
        {
            var kind = notification.NotificationType;
            if (members.TryGetValue(kind, out var group))
            {
                group.Add(notification);
                continue;
            }

            if (!HasModel(kind))
            {
                FrameworkLog.Error("Not defined notification UIModel for notification Type " + kind);
                members[kind] = [];
                continue;
            }

            kinds.Add(kind);
            members[kind] = [notification];
        }

        return [.. kinds.Take(MAX_NOTIFICATIONS).Select(kind => new NotificationGroup(kind, members[kind]))];
    }

    public static bool HasModel(eNotificationType kind) => kind is >= eNotificationType.ADVENTURE_AVAILABLE and <= eNotificationType.VIP_ACTIVATED;

    /// <summary>The text key of a kind's title ("UI_NOTIFICATION_" and the kind's name), in the sheet "UI".</summary>
    public static string TitleKey(eNotificationType kind) => "UI_NOTIFICATION_" + kind;
}
