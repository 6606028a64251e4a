using Duskwold.Server.Calls;
using Duskwold.Engine.Injection;
using Duskwold.Server.Calls.Friends;

namespace Duskwold.Server.Entities.Social;

/// <summary>Binds the friend operations and registers the six calls they send, so every operation the system offers
/// can be sent.</summary>
public class DIFriendsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<FriendsSystem>().AsSingle();
        Container.BindCallCreator<CallInvite>();
        Container.BindCallCreator<CallAccept>();
        Container.BindCallCreator<CallRemove>();
        Container.BindCallCreator<CallCancel>();
        Container.BindCallCreator<CallRefresh>();
        Container.BindCallCreator<CallWithdraw>();
    }
}
