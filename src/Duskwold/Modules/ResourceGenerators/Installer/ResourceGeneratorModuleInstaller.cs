using Duskwold.Engine.Injection;
using Duskwold.Modules.ResourceGenerators.UseCases;

namespace Duskwold.Modules.ResourceGenerators.Installer;

/// <summary>Binds the resource-generators module; until it is built, its stand-in.</summary>
public sealed class ResourceGeneratorModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<ResourceGeneratorGameServiceStandIn>().AsSingle();
}
