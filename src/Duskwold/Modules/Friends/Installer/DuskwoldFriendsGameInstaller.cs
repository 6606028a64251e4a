using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Modules.Friends.Services;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.Friends;
using Duskwold.Server.Entities.Social;

namespace Duskwold.Modules.Friends.Installer;

/// <summary>
/// The game scene's friends: the framework's friends system, made at once, and the creators of its calls, the
/// removal making the game's own call (also creatable under its own name).
/// </summary>
[SceneInstaller(1050)]
public sealed class DuskwoldFriendsGameInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<FriendsSystem>().AsSingle().NonLazy();
        container.BindCallCreator<CallInvite>();
        container.BindCallCreator<CallAccept>();
        container.Bind<CallFactoryOverwrite<CallRemove, DuskwoldDeleteFriendCall>>().AsSingle().NonLazy();
        container.BindCallCreator<DuskwoldDeleteFriendCall>();
        container.BindCallCreator<CallCancel>();
        container.BindCallCreator<CallRefresh>();
        container.BindCallCreator<CallWithdraw>();
    }
}
