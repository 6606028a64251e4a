/*
 * Wires the battles module into the container, one shared instance per binding. Callers ask for
 * the domain interfaces, so an implementation can be swapped here without touching them. The game
 * loop reaches the battle system through the use cases, which pass on its initialize and dispose
 * calls.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Battles.Services;
using Duskwold.Modules.Battles.UseCases;

namespace Duskwold.Modules.Battles.Installer;

/// <summary>Binds the event battles: the system, its configuration, its listener, the next battle of the event, the save record and the developer's shortcuts.</summary>
[SceneInstaller(790)]
public sealed class BattlesModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<IBattleSystem>().To<BattleSystem>().AsSingle();
        container.Bind<IBattleRepository>().To<BattleRepository>().AsSingle();
        container.Bind<IBattlePersistenceService>().To<BattlePersistenceService>().AsSingle();
        container.Bind<IBattleEventsListener>().To<BattleEventsEmitter>().AsSingle();
        container.Bind<INextBattleHandler>().To<RotatingEventsNextBattleHandler>().AsSingle();
        container.Bind<IBattleArmyUnitsService>().To<BattleArmyUnitsService>().AsSingle();
        // Bound under its interfaces as well, so that the IBattlesGameService registered below has
        // an implementation to resolve to.
        container.BindInterfacesAndSelfTo<BattlesGameUseCases>().AsSingle();
        container.Bind<BattleShortcuts>().AsSingle();
        container.BindGameSystem<IBattlesGameService>();
    }
}
