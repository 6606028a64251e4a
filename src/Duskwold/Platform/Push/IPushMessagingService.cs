namespace Duskwold.Platform.Push;

/// <summary>The device's push-messaging service: whether it can run, and the registration token it gives the device.</summary>
public interface IPushMessagingService
{
    /// <summary>Checks what the service needs; <paramref name="answered"/> gets whether it is available.</summary>
    void CheckDependencies(Action<bool> answered);

    /// <summary>Listens for the device's token; a listener added after the token is known hears it at once.</summary>
    void SubscribeTokenReceived(Action<string> received);

    void UnsubscribeTokenReceived(Action<string> received);
}
