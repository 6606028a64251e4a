using Duskwold.Engine.Injection;
using Duskwold.Modules.Navigation.UseCases;

namespace Duskwold.Modules.Navigation.Installer;

/// <summary>Binds the navigation module; until it is built, its stand-in.</summary>
public sealed class NavigationModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<NavigationGameServiceStandIn>().AsSingle();
}
