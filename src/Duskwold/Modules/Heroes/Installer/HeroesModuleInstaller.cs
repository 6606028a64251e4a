using Duskwold.Engine.Injection;
using Duskwold.Modules.Heroes.UseCases;
using Duskwold.Modules.Units.Installer;

namespace Duskwold.Modules.Heroes.Installer;

/// <summary>Binds the heroes module; until it is built, its stand-in.</summary>
public sealed class HeroesModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Install(new UnitsInstaller());
        container.BindInterfacesTo<HeroesGameServiceStandIn>().AsSingle();
    }
}
