using Duskwold.Engine.Injection;
using Duskwold.Modules.Dungeons.UseCases;

namespace Duskwold.Modules.Dungeons.Installer;

/// <summary>Binds the dungeons module; until it is built, its stand-in.</summary>
public sealed class DungeonsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesTo<DungeonsGameServiceStandIn>().AsSingle();
        container.BindInterfacesTo<DungeonsSystemStandIn>().AsSingle();
    }
}
