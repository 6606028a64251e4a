using Duskwold.Engine.Injection;
using Duskwold.Modules.Vips.UseCases;

namespace Duskwold.Modules.Vips.Installer;

/// <summary>Binds the VIP-visitors module; until it is built, its stand-in.</summary>
public sealed class VipsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesTo<VipsGameServiceStandIn>().AsSingle();
        container.BindInterfacesTo<VipsSystemStandIn>().AsSingle();
    }
}
