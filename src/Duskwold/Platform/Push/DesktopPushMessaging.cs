using Duskwold.Engine.Platform;

namespace Duskwold.Platform.Push;

/// <summary>
/// The desktop's push registration: the only server that can reach this game is the local one, so the device's
/// token is an id made once for this install and kept in the preferences; it is handed to every listener.
/// </summary>
public sealed class DesktopPushMessaging(PreferenceStore preferences) : IPushMessagingService
{
    public const string TokenKey = "push_device_token";

    private readonly List<Action<string>> _listeners = [];

    public void CheckDependencies(Action<bool> answered) => answered(true);

    public void SubscribeTokenReceived(Action<string> received)
    {
        _listeners.Add(received);
        received(Token());
    }

    public void UnsubscribeTokenReceived(Action<string> received) => _listeners.Remove(received);

    private string Token()
    {
        var token = preferences.GetString(TokenKey);
        if (token.Length == 0)
        {
            token = Guid.NewGuid().ToString("N");
            preferences.SetString(TokenKey, token);
        }
        return token;
    }
}
