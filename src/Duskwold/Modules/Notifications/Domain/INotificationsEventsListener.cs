namespace Duskwold.Modules.Notifications.Domain;

/// <summary>Told of every notification raised, run out or dismissed (the HUD strip refreshes on each).</summary>
public interface INotificationsEventsListener
{
    void OnNotificationCreated(INotification notification);

    void OnNotificationExpired(INotification notification);

    void OnNotificationDismissed(INotification notification);
}
