using Duskwold.Engine.Injection;
using Duskwold.Modules.FriendshipRewards.UseCases;

namespace Duskwold.Modules.FriendshipRewards.Installer;

/// <summary>Binds the friendship-rewards module; until it is built, its stand-in.</summary>
public sealed class FriendshipRewardsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<FriendshipRewardsGameServiceStandIn>().AsSingle();
}
