using Duskwold.Engine.Injection;
using Duskwold.Modules.Friends.UseCases;

namespace Duskwold.Modules.Friends.Installer;

/// <summary>Binds the friends module; until it is built, its stand-in.</summary>
public sealed class FriendsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<FriendsGameServiceStandIn>().AsSingle();
}
