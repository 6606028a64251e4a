using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Bus;
using Duskwold.Server.Model;

namespace Duskwold.Server.Session;

/// <summary>
/// The start-up task that logs the player in: finds the country, logs in with the stored user id or
/// registers, then fetches the image variables and completes. A failure publishes <see cref="LoginErrorEvent"/>
/// and leaves the task incomplete, so the splash can show the error and offer a retry.
/// </summary>
public class TaskLoginOrRegister : Framework.Kernel.Task
{
    public const string IMAGE_VARIABLE_MARK = "+ImageSprite";

    [Inject] private IGameStaticModel _staticModel = null!;
    [Inject] private ICallUserController _userController = null!;
    [Inject] private IMessageBusGlobalSubscriber _globalBus = null!;
    [Inject] private IGameDynamicModel _dynamicModel = null!;
    [Inject] private ICallGeoIp _geoIp = null!;
    [Inject] private GameVariableImageHelper _images = null!;

    protected override void DoStart() => _geoIp.Localize(_ => LoginOrRegister(), LoginOrRegister);

    private void LoginOrRegister()
    {
        if (string.IsNullOrEmpty(_staticModel.LocalUserId))
            _userController.Register(OnLoggedIn, OnFailed, _geoIp.geoData);
        else
            _userController.Login(OnLoggedIn, OnFailed, _geoIp.geoData);
    }

    private void OnLoggedIn()
    {
        _globalBus.Notify(new LoginOkEvent());
        _ = FetchImagesThenComplete();
    }

    private void OnFailed(int result, int errorCode) => _globalBus.Notify(new LoginErrorEvent(result, errorCode));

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
