using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Routines;
using Duskwold.Framework;
using Duskwold.Framework.Bus;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Model;

namespace Duskwold.Server.Session;

/// <summary>
/// The start-up task that logs the player in: finds the country, logs in with the stored user id or
/// registers, then fetches the image variables and completes. A failure publishes <see cref="LoginErrorEvent"/>
/// and leaves the task incomplete, so the splash can show the error and offer a retry; each failure code is logged
/// once. A failure to reach the server (no answer, or a web page instead of the game's reply) is tried again by
/// itself after <see cref="FirstRetrySeconds"/>, twice as long after each further one, at most
/// <see cref="LongestRetrySeconds"/>. A login refused for a stored id is never turned into a new registration; when the
/// device keeps two different ids (the preferences' and the account file's), the second is tried before the refusal
/// is shown.
/// </summary>
public class TaskLoginOrRegister : Duskwold.Framework.Kernel.Tasks.Task
{
    public const string IMAGE_VARIABLE_MARK = "+ImageSprite";

    [Inject] private IGameStaticModel _staticModel = null!;
    [Inject] private ICallUserController _userController = null!;
    [Inject] private IMessageBusGlobalSubscriber _globalBus = null!;
    [Inject] private IGameDynamicModel _dynamicModel = null!;
    [Inject] private ICallGeoIp _geoIp = null!;
    [Inject] private GameVariableImageHelper _images = null!;
    [Inject] private Duskwold.Engine.Log _log = null!;
    [Inject] private Duskwold.Engine.AppLifecycle _application = null!;

    public const float FirstRetrySeconds = 2f;
    public const float LongestRetrySeconds = 60f;

    private readonly HashSet<int> _loggedCodes = new();
    private int _connectionFailures;
    private bool _attempting;
    private bool _registering;
    private Routine? _retry;

    protected override void DoStart() => Attempt();

    /// <summary>Tries again at once, unless an attempt is already under way, the login is done or the game is
    /// quitting (the frames that finish the quit must not start a new login).</summary>
    public void Retry()
    {
        if (_attempting || IsCompleted || _application.IsQuitRequested)
            return;
        StopRoutine(_retry);
        _retry = null;
        Attempt();
    }

    private void Attempt()
    {
        _attempting = true;
        _geoIp.Localize(_ => LoginOrRegister(), LoginOrRegister);
    }

    private void LoginOrRegister()
    {
        _registering = string.IsNullOrEmpty(_staticModel.LocalUserId);
        if (_registering)
            _userController.Register(OnLoggedIn, OnFailed, _geoIp.geoData);
        else
            _userController.Login(OnLoggedIn, OnFailed, _geoIp.geoData);
    }

    private void OnLoggedIn()
    {
        // The id is the player's credential: it is never logged.
        _log.Info(_registering ? "#Login# Registered a new player." : "#Login# Logged in.");
        _attempting = false;
        _connectionFailures = 0;
        _globalBus.Notify(new LoginOkEvent());
        _ = FetchImagesThenComplete();
    }

    private void OnFailed(int result, int errorCode)
    {
        if (errorCode == ErrorCodes.UnableToLoadUser && !_registering && _staticModel.RefuseLocalUserId())
        {
            // One of the device's two copies of the id is damaged; the other may be the one the server knows.
            FrameworkLog.Warning("#Login# The server does not know the player id in the preferences; logging in with the one in the account file.");
            LoginOrRegister();
            return;
        }
        _attempting = false;
        if (_loggedCodes.Add(errorCode))
            FrameworkLog.Error("#Login# " + (_registering ? "Registering" : "Logging in") + " failed with code " + errorCode + " (result " + result + ").");
        float? nextTry = null;
        // What passes by itself is tried again after a growing wait: a server out of reach, a page in its place, a
        // server that cannot take calls for the moment (under maintenance, or its disk full).
        if (errorCode is ErrorCodes.ConnectionError or ErrorCodes.ProxyError or ErrorCodes.ServerUnderMaintenance)
        {
            nextTry = Math.Min(LongestRetrySeconds, FirstRetrySeconds * MathF.Pow(2, Math.Min(_connectionFailures, 16)));
            _connectionFailures++;
            _retry = StartRoutine(RetryAfter(nextTry.Value));
        }
        _globalBus.Notify(new LoginErrorEvent(result, errorCode) { Retry = Retry, NextTryInSeconds = nextTry });
    }

    private IEnumerator RetryAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        _retry = null;
        Retry();
    }

    private async System.Threading.Tasks.Task FetchImagesThenComplete()
    {
        try
        {
            foreach (var (name, variable) in _dynamicModel.GetGameVariables())
            {
                if (name.Contains(IMAGE_VARIABLE_MARK, StringComparison.Ordinal))
                    variable.Type = GameVariableType.TYPE_IMAGE;
            }
            foreach (var variable in _dynamicModel.GetGameVariables().Values.Where(v => v.Type == GameVariableType.TYPE_IMAGE).ToList())
                await _images.Fetch(variable);
        }
        catch (Exception exception)
        {
            FrameworkLog.Error("#Login# Fetching the image variables failed: " + exception);
        }
        Complete();
    }
}
