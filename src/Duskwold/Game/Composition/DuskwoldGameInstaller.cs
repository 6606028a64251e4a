using Duskwold.Engine.Injection;
using Duskwold.Modules.VillagersWorld.Domain;
using Duskwold.Modules.VillagersWorld.UseCases;

namespace Duskwold.Game.Composition;

/// <summary>The Game module: the scene's game system, the game's implementations of the modules' ports, and the walk system.</summary>
public sealed class DuskwoldGameInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Install(new DuskwoldGameDomainInstaller());
        Container.Install(new DuskwoldGameServicesInstaller());
        // The walking villagers' module replaces this stand-in with its walk system once it is built.
        Container.Bind<IUnitWalkSystem>().To<UnitWalkSystemStandIn>().AsSingle();
    }
}
