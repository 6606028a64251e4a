using Duskwold.Engine.Injection;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Kernel;

namespace Duskwold.Platform.Notifications;

/// <summary>
/// The local-notification service. While sending is off, no pending local notification is scheduled when the app
/// loses focus or quits; notifications already scheduled stay. A restart of the game turns sending off.
/// </summary>
public sealed class LocalPushNotificationApi : IDisposable
{
    private IMessageBusGlobalSubscriber? _bus;

    public bool SendNotificationsEnabled { get; private set; } = true;

    [Inject]
    public void Subscribe(IMessageBusGlobalSubscriber bus)
    {
        _bus = bus;
        bus.SubscribeToGlobalBus<GameWillRestartEvent>(OnGameWillRestart);
    }

    public void DisableSendNotifications() => SendNotificationsEnabled = false;

    public void EnableSendNotifications() => SendNotificationsEnabled = true;

    public void Dispose() => _bus?.UnSubscribeFromGlobalBus<GameWillRestartEvent>(OnGameWillRestart);

    private void OnGameWillRestart(IMessageBusEvent _) => DisableSendNotifications();
}
