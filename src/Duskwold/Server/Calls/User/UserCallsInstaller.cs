/*
 * Binds a creator for each listed call type in the container. Callers obtain calls through
 * CallFactory.Create: the login base does so for CallGameDataRefresh and the engine's event
 * handler for CallRegisterErrorInfo, and both handle a null result. When adding a call to this
 * group, add its binding here as well.
 */
using Duskwold.Engine.Injection;

namespace Duskwold.Server.Calls.User;

/// <summary>The calls of the player's account: session, game data, profile, links, ranking, resources and error reports.</summary>
[ConnectionCalls(10)]
public sealed class UserCallsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindCallCreator<CallGameDataRefresh>();
        Container.BindCallCreator<CallEcho>();
        Container.BindCallCreator<CallUserRegister>();
        Container.BindCallCreator<CallUserUpdateToken>();
        Container.BindCallCreator<CallUserLogin>();
        Container.BindCallCreator<CallRegisterErrorInfo>();
        Container.BindCallCreator<CallUpdateNick>();
        Container.BindCallCreator<CallUpdateLink>();
        Container.BindCallCreator<CallCheckLink>();
        Container.BindCallCreator<CallRefreshRanking>();
        Container.BindCallCreator<CallUserFillWarehouse>();
        Container.BindCallCreator<CallUserConvertResource>();
        Container.BindCallCreator<CallResolveAttribution>();
        Container.BindCallCreator<CallChangeAvatar>();
    }
}
