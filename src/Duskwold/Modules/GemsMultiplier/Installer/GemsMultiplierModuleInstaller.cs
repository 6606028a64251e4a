using Duskwold.Engine.Injection;
using Duskwold.Modules.GemsMultiplier.UseCases;

namespace Duskwold.Modules.GemsMultiplier.Installer;

/// <summary>Binds the gems-multiplier module; until it is built, its stand-in.</summary>
public sealed class GemsMultiplierModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<GemsMultiplierGameServiceStandIn>().AsSingle();
}
