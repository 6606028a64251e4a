/*
 * Turns login, registration and profile changes into server calls. Most methods take a call from
 * the factory, fill in its parameters and send it; when the factory gives none, the caller's
 * failure callback gets NotImplemented at once and nothing is sent. Register and Login share
 * SetCommon for the language, country and device ids, and announce EventUserLoaded on the bus
 * after success. The profile operations go through Send, which reduces a failure to its error
 * code.
 */
using Duskwold.Engine.Injection;
using Duskwold.Rules.Protocol;
using Duskwold.Framework.Bus;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.User;
using Duskwold.Server.Model;

namespace Duskwold.Server.Session;

/// <summary>Performs login and register, and the player's small profile operations, as server calls.</summary>
public class CallUserController : ICallUserController
{
    public const string SOCIAL_NETWORK = "GooglePlay";

    [Inject] private DiContainer _container = null!;
    [Inject] private IMessageBusGlobalSubscriber _messageBus = null!;
    [Inject] private IAnalyticsProvider _analytics = null!;
    [Inject] private IDeviceIdentity _device = null!;
    [Inject] private CallFactory _callFactory = null!;
    [Inject] private IAuthenticationSystem _authentication = null!;
    [Inject] private IGameStaticModel _staticModel = null!;
    [Inject] private UserModel _user = null!;

    /// <summary>
    /// Sends the attempt event before the call is made, so an attempt counts even when it fails at
    /// once. A failure hands back both the result and the error code, with RESULT_FATAL_ERROR
    /// standing for a call that could not be created.
    /// </summary>
    public void Register(Action actionRegisterCompleted, Action<int, int> actionRegisterFailed, GeoIpResult geoData)
    {
        _analytics.SendEventToAttribution(new DesignEvent("TRY_REGISTER", new Dictionary<string, string>(), [], 0));
        var call = _callFactory.Create<CallUserRegister>();
        if (call == null)
        {
            actionRegisterFailed((int)eResult.RESULT_FATAL_ERROR, ErrorCodes.NotImplemented);
            return;
        }
        SetCommon(call, geoData);
        call.SetAttributionId(_device.AttributionId);
        // The social id and network are set only for a signed-in player; otherwise the call goes
        // out without them.
        if (_authentication.IsAuthenticated())
        {
            call.SetSocialNetworkId(_authentication.GetUserId() ?? "");
            call.SetSocialNetwork(SOCIAL_NETWORK);
        }
        call.Call(_ =>
        {
            // Registration is reported first, then the caller's callback runs, and only then is
            // the event sent, so bus listeners act after the caller has finished its own step.
            ReportRegistration();
            actionRegisterCompleted();
            _messageBus.Notify(new EventUserLoaded());
        }, failed => actionRegisterFailed(failed.result, failed.errorCode));
    }

    /// <summary>
    /// Differs from Register in sending no social or attribution id and no analytics; the callback
    /// again runs before the event.
    /// </summary>
    public void Login(Action actionLoginCompleted, Action<int, int> actionLoginFailed, GeoIpResult geoData)
    {
        var call = _callFactory.Create<CallUserLogin>();
        if (call == null)
        {
            actionLoginFailed((int)eResult.RESULT_FATAL_ERROR, ErrorCodes.NotImplemented);
            return;
        }
        SetCommon(call, geoData);
        call.Call(_ =>
        {
            actionLoginCompleted();
            _messageBus.Notify(new EventUserLoaded());
        }, failed => actionLoginFailed(failed.result, failed.errorCode));
    }

    public void ChangeNick(string newNick, Action? actionOk, Action<int>? actionFail)
    {
        // This call is built by the container rather than the factory, so there is no null case to
        // answer.
        var call = _container.Instantiate<CallUpdateNick>();
        call.SetNick(newNick);
        Send(call, actionOk, actionFail);
    }

    public void ChangeAvatar(string newAvatar, Action? actionOk, Action<int>? actionFail)
    {
        var call = _callFactory.Create<CallChangeAvatar>();
        if (call == null)
        {
            actionFail?.Invoke(ErrorCodes.NotImplemented);
            return;
        }
        call.SetAvatar(newAvatar);
        // The avatar event is sent only once the server has accepted the change, and before the
        // caller's callback; a failure sends no event.
        Send(call, () =>
        {
            _analytics.SendEvent(new DesignEvent("PLAYER:AVATAR_CHANGE", new Dictionary<string, string>(), []));
            actionOk?.Invoke();
        }, actionFail);
    }

    public void FillWarehouse(string resource, Action? onOk, Action<int>? onFail)
    {
        var call = _callFactory.Create<CallUserFillWarehouse>();
        if (call == null)
        {
            onFail?.Invoke(ErrorCodes.NotImplemented);
            return;
        }
        call.SetResource(resource);
        Send(call, onOk, onFail);
    }

    public void ConvertResource(string resource, int amount, Action? onOk, Action<int>? onFail)
    {
        var call = _callFactory.Create<CallUserConvertResource>();
        if (call == null)
        {
            onFail?.Invoke(ErrorCodes.NotImplemented);
            return;
        }
        call.SetResource(resource);
        call.SetAmount(amount);
        Send(call, onOk, onFail);
    }

    public void ResolveAttribution(Action? onOk, Action<int>? onFail)
    {
        var call = _callFactory.Create<CallResolveAttribution>();
        if (call == null)
        {
            onFail?.Invoke(ErrorCodes.NotImplemented);
            return;
        }
        call.SetAttributionId(_device.AttributionId);
        Send(call, onOk, onFail);
    }

    /// <summary>
    /// Both callbacks may be null. The failure's result is dropped, so callers see only the error
    /// code.
    /// </summary>
    private static void Send(CallBase call, Action? onOk, Action<int>? onFail) =>
        call.Call(_ => onOk?.Invoke(), failed => onFail?.Invoke(failed.errorCode));

    private void SetCommon(CallUserRegisterLoginBase call, GeoIpResult geoData)
    {
        var language = _device.LanguageCode;
        // Keeps only the part before the first underscore: "en_US" has its cut at 2 and gives
        // "en", while "EN" has none (-1) and is sent whole.
        var cut = language.IndexOf('_', StringComparison.Ordinal);
        call.SetLang(cut < 0 ? language : language[..cut]);
        call.SetCountry(geoData.countryCode);
        call.SetIDFA(_device.AdvertisingId);
        call.SetIDFV(_device.VendorId);
    }

    /// <summary>
    /// Runs after the register call has succeeded and reads the starting amounts from the user
    /// model.
    /// </summary>
    private void ReportRegistration()
    {
        foreach (var resource in _staticModel.GetResourcesArray())
        {
            // Resources the player lacks or holds at zero send no event; a starting amount of 500
            // sends one addition of 500 under that resource's id.
            if (_user.resources.TryGetValue(resource.id, out var amount) && amount.Value > 0)
                _analytics.SendEvent(new ResourceEvent(EType.Addition, "START", "START", amount.Value, resource.id));
        }
        // The user id is set before the completion event, so that event is sent with the id
        // already known to analytics.
        _analytics.SetUserId(_user.id_user);
        _analytics.SendEvent(new CompleteRegistrationEvent());
    }
}
