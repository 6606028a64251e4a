namespace Duskwold.Modules.Notifications.Domain;

/// <summary>Raises again, from the states the other modules saved, the notifications a start has lost (the list is never saved).</summary>
public interface IExternalNotificationsService
{
    void RefreshNotifications();
}
