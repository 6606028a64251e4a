using Duskwold.Engine.Injection;
using Duskwold.Modules.Villagers.UseCases;

namespace Duskwold.Modules.Villagers.Installer;

/// <summary>Binds the villagers module; until it is built, its stand-in.</summary>
public sealed class VillagersModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<VillagersGameServiceStandIn>().AsSingle();
}
