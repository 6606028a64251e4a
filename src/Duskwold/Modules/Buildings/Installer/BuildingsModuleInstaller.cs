using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.UseCases;

namespace Duskwold.Modules.Buildings.Installer;

/// <summary>Binds the buildings module; until it is built, its stand-in.</summary>
public sealed class BuildingsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesTo<BuildingsGameServiceStandIn>().AsSingle();
        container.BindInterfacesTo<BuildingsSystemStandIn>().AsSingle();
    }
}
