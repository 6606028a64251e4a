using Duskwold.Engine.Scenes;

namespace Duskwold.Platform.Notifications;

/// <summary>
/// The local-notification service. While sending is off, no pending local notification is scheduled when the app
/// loses focus or quits; notifications already scheduled stay.
/// </summary>
public sealed class LocalPushNotificationApi : SceneComponent
{
    public bool SendNotificationsEnabled { get; private set; } = true;

    public void DisableSendNotifications() => SendNotificationsEnabled = false;

    public void EnableSendNotifications() => SendNotificationsEnabled = true;
}
