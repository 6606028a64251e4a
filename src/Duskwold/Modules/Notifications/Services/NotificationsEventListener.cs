using Duskwold.Framework;
using Duskwold.Modules.Notifications.Domain;

namespace Duskwold.Modules.Notifications.Services;

/// <summary>Writes a line for every notification raised, dismissed or run out, and tells whoever shows them.</summary>
public sealed class NotificationsEventListener : INotificationsEventsListener
{
    /// <summary>Raised after each change of the list; the HUD's strip refreshes on it.</summary>
    public event Action? Changed;

    public void OnNotificationCreated(INotification notification) =>
        Report($"#Notifications# Generated notification {notification.Source} for event {notification.NotificationType}");

    public void OnNotificationExpired(INotification notification) =>
        Report($"#Notifications# Notification {notification.Source} for event {notification.NotificationType} has expired");

    public void OnNotificationDismissed(INotification notification) =>
        Report($"#Notifications# Notification {notification.Source} for event {notification.NotificationType} has been dismissed");

    private void Report(string line)
    {
        Changed?.Invoke();
        FrameworkLog.Info(line);
    }
}
