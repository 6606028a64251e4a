/*
 * Binds the friends services as single instances and registers IFriendsGameService with the game
 * loop, which starts and disposes the module but has no tick for it.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.Friends.Services;
using Duskwold.Modules.Friends.UseCases;

namespace Duskwold.Modules.Friends.Installer;

/// <summary>Binds the friends module.</summary>
[SceneInstaller(290)]
public sealed class FriendsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<IFriendsService>().To<FriendsService>().AsSingle();
        container.BindInterfacesAndSelfTo<DuskwoldFriendsGameUseCases>().AsSingle();
        container.BindGameSystem<IFriendsGameService>();
        container.Bind<IFriendsInboxService>().To<FriendsInboxService>().AsSingle();
        // The listener bound here files mail for answered requests, saves, and refreshes the open
        // friends screens.
        container.Bind<IFriendsEventsListener>().To<FriendsEventsEmitter>().AsSingle();
        container.Bind<FriendsUseCases>().AsSingle();
    }
}
