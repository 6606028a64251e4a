using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Server.Calls;
using Duskwold.Server.Session;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls.User;
using Duskwold.Server.Model;
using Duskwold.Server.Settings;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Game.StartUp;

/// <summary>
/// Signs the player in to the platform at start-up: once automatically on the very first run, and on later runs
/// only when the player was signed in last time and is not now. The task completes on the sign-in's answer or after
/// <see cref="SOCIAL_AUTH_TIMEOUT_SECONDS"/> of engine time, whichever comes first; an answer after the time-out
/// changes nothing. After a timely success, the first server login links the platform account to the player.
/// </summary>
public sealed class TaskAuthenticate : Task
{
    public const int SOCIAL_AUTH_TIMEOUT_SECONDS = 5;
    public const string HAS_BEEN_AUTHENTICATED = "HasBeenAuthenticated";
    public const string HAS_TRIED_AUTHENTICATION = "HasTriedAuthentication";

    [Inject] private IAuthenticationSystem _authentication = null!;
    [Inject] private UserModel _user = null!;
    [Inject] private CallFactory _calls = null!;
    [Inject] private IMessageBus _bus = null!;
    [Inject] private CoreServerSettings _serverSettings = null!;
    [Inject] private PreferenceStore _preferences = null!;
    [Inject] private EngineDelay _delay = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;

    private bool _timeout;

    protected override void DoStart()
    {
        if (_serverSettings.AvoidSocialLinking)
        {
            Complete();
            return;
        }
        if (!_preferences.GetBool(HAS_BEEN_AUTHENTICATED, false) || _authentication.IsAuthenticated())
        {
            if (_preferences.GetBool(HAS_TRIED_AUTHENTICATION, false))
            {
                Complete();
                return;
            }
            _preferences.SetBool(HAS_TRIED_AUTHENTICATION, true);
        }
        _ = TimeOut();
        _authentication.Authenticate(OnSuccess, OnError);
    }

    private async System.Threading.Tasks.Task TimeOut()
    {
        _timeout = false;
        if (!await _delay.Seconds(SOCIAL_AUTH_TIMEOUT_SECONDS, _cancellation.Token) || IsCompleted) return;
        _timeout = true;
        Complete();
    }

    private void OnSuccess(string _)
    {
        if (_timeout || IsCompleted) return;
        _bus.Subscribe<LoginOkEvent>(OnLoginOk);
        Complete();
    }

    private void OnError(string _)
    {
        if (!_timeout && !IsCompleted) Complete();
    }

    private void OnLoginOk(IMessageBusEvent _)
    {
        _bus.UnSubscribe<LoginOkEvent>(OnLoginOk);
        if (_user.IsUserModelLinked) return;
        var check = _calls.Create<CallCheckLink>();
        if (check is null || !_authentication.IsAuthenticated()) return;
        check.SetId(_authentication.GetUserId() ?? "");
        check.Call(onFail: failed =>
        {
            if (failed.errorCode != ErrorCodes.SocialNetworkLinkDoesNotExist) return;
            var link = _calls.Create<CallUpdateLink>();
            if (link is null) return;
            link.SetIdUser(_user.id_user);
            link.SetId(_authentication.GetUserId() ?? "");
            link.SetSocialNetwork(_authentication.SocialNetworkName);
            link.Call();
        });
    }
}
