using Duskwold.Framework.Shared;
using Duskwold.Modules.Notifications.Domain;

namespace Duskwold.UI.Main.Notifications;

/// <summary>The notifications of one kind, shown as one entry of the strip: the newest first.</summary>
public sealed record NotificationGroup(eNotificationType Kind, IReadOnlyList<INotification> Notifications)
{
    public INotification Newest => Notifications[0];

    public int Count => Notifications.Count;
}
