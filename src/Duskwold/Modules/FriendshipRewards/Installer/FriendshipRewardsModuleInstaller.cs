/*
 * Registers the friendship rewards with the container, one shared instance per service, so the
 * controllers built at the module's start are the ones the screens and shortcuts later find.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.FriendshipRewards.Domain;
using Duskwold.Modules.FriendshipRewards.Services;
using Duskwold.Modules.FriendshipRewards.UseCases;
using Duskwold.Server.Calls;

namespace Duskwold.Modules.FriendshipRewards.Installer;

/// <summary>Binds the friendship rewards and the creator of their claim call.</summary>
[SceneInstaller(300)]
public sealed class FriendshipRewardsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<IFriendshipRewardsSystem>().To<FriendshipRewardsSystem>().AsSingle();
        container.Bind<FriendshipRewardsRemoteService>().AsSingle();
        container.Bind<IFriendshipRewardsEventsListener>().To<FriendshipRewardsEventsEmitter>().AsSingle();
        // The remote service gets its claim call from the call factory, so the call's creator is
        // registered here.
        container.BindCallCreator<ClaimFriendshipRewardCall>();
        // Bound under its interfaces too, which lets the next line's game system registration
        // reach it.
        container.BindInterfacesAndSelfTo<FriendshipRewardsGameUseCases>().AsSingle();
        container.BindGameSystem<IFriendshipRewardsGameService>();
        container.Bind<FriendshipRewardsShortcuts>().AsSingle();
    }
}
