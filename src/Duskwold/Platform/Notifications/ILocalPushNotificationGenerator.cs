namespace Duskwold.Platform.Notifications;

/// <summary>Computes reminders from the game's state each time the app loses focus or quits.</summary>
public interface ILocalPushNotificationGenerator
{
    string Name { get; }

    /// <summary>The reminders to schedule now; empty when there is nothing to remind of, never null.</summary>
    PendingNotification[] GenerateNotifications();
}
