using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Game.Loop;
using Duskwold.Modules.Walk.Domain;
using Duskwold.Modules.Walk.Services;

namespace Duskwold.Game.Composition;

/// <summary>The Game module: the scene's game system, the game's implementations of the modules' ports, and the walk system with its job in the game loop.</summary>
[SceneInstaller(20)]
public sealed class DuskwoldGameInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Install(new DuskwoldGameDomainInstaller());
        Container.Install(new DuskwoldGameServicesInstaller());
        Container.Bind<UnitWalkSystem>().FromMethod(c => new UnitWalkSystem(c.Resolve<Duskwold.Engine.Log>())).AsSingle();
        Container.Bind<IUnitWalkSystem>().FromMethod(c => c.Resolve<UnitWalkSystem>()).AsSingle();
        Container.Bind<IUnitWalkFactory>().FromMethod(c => c.Resolve<UnitWalkSystem>()).AsSingle();
        Container.Bind<UnitWalkJob>().AsSingle();
        Container.BindGameSystem<UnitWalkJob>();
    }
}
