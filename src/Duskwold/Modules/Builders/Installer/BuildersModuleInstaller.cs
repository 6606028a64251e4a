using Duskwold.Engine.Injection;
using Duskwold.Modules.Builders.UseCases;

namespace Duskwold.Modules.Builders.Installer;

/// <summary>Binds the builders module; until it is built, its stand-in.</summary>
public sealed class BuildersModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<BuildersGameServiceStandIn>().AsSingle();
}
