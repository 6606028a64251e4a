using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Shared;
using Duskwold.Platform.Analytics.Providers;
using Duskwold.Platform.Push;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.User;
using Duskwold.Server.Model;
using Duskwold.Server.Session;

namespace Duskwold.Server.Push;

/// <summary>
/// Hands the device's push token to the game server ("User/UpdateToken") once per token and app version: after the
/// first login the token notices are heard, and a token is sent when none was accepted yet or the app's version
/// changed. An accepted token is remembered with the version; a refused one is forgotten, so the next notice tries
/// again. Once the service can run, the app-analytics collection is switched on for this device.
/// </summary>
public sealed class PushMessagingController(IPushMessagingService push, IMessageBusGlobalSubscriber bus, CallFactory calls, PreferenceStore preferences,
    GameSettings settings, Log log, AppAnalyticsProvider appAnalytics, IDeviceIdentity device, IAuthenticationSystem authentication) : IDisposable
{
    public const string LAST_TOKEN = "last_token";
    public const string LAST_TOKEN_VERSION = "last_token_version";

    private bool _initialized;
    private bool _listening;
    private string _deviceId = "";
    private readonly Subscriptions _subscriptions = new();

    /// <summary>Checks the service, then calls <paramref name="next"/>; the set-up itself waits for a login.</summary>
    public void Initialize(Action next)
    {
        _deviceId = device.VendorId;
        if (!_listening)
            _subscriptions.SubscribeToGlobalBus<LoginOkEvent>(bus, OnLogin);
        _listening = true;
        push.CheckDependencies(available =>
        {
            if (available)
                appAnalytics.StartCollection(authentication.SocialNetworkName, _deviceId);
            else
                log.Error("#Push# the push-messaging service is not available");
            next();
        });
    }

    public void Dispose()
    {
        _subscriptions.Clear();
        _listening = false;
        if (_initialized)
            push.UnsubscribeTokenReceived(OnTokenReceived);
        _initialized = false;
    }

    private void OnLogin(IMessageBusEvent _)
    {
        if (_initialized)
            return;
        try
        {
            push.SubscribeTokenReceived(OnTokenReceived);
            _initialized = true;
        }
        catch (Exception exception)
        {
            // left unset, so the next login sets it up again (without a second listener)
            push.UnsubscribeTokenReceived(OnTokenReceived);
            log.Error("#Push# the push set-up failed: " + exception.Message);
        }
    }

    private void OnTokenReceived(string token)
    {
        var version = settings.APP_VERSION;
        if (preferences.GetString(LAST_TOKEN).Length > 0 && preferences.GetFloat(LAST_TOKEN_VERSION, -1f) == version)
            return;
        if (calls.Create<CallUserUpdateToken>() is not { } call)
            return;
        call.SetLanguage(Language());
        call.SetToken(token);
        call.Call(_ =>
        {
            preferences.SetFloat(LAST_TOKEN_VERSION, version);
            preferences.SetString(LAST_TOKEN, token);
        }, _ => preferences.DeleteKey(LAST_TOKEN));
    }

    /// <summary>The system language's English name ("English").</summary>
    private static string Language()
    {
        var culture = CultureInfo.CurrentUICulture;
        return culture.TwoLetterISOLanguageName == "iv" ? "English" : new CultureInfo(culture.TwoLetterISOLanguageName).EnglishName;
    }
}
