/*
 * Registers the heroes services as single instances in the scene's container, then connects the
 * module to the game loop, the save document and the scene's loading tasks. Services are mostly
 * bound by interface, so users of the module do not depend on the classes behind them.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Heroes.Persistence;
using Duskwold.Modules.Heroes.Services;
using Duskwold.Server.Save;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Modules.Heroes.UseCases;

namespace Duskwold.Modules.Heroes.Installer;

/// <summary>Binds the heroes module: the roster, its configuration, its services and its save section.</summary>
[SceneInstaller(770)]
public sealed class HeroesModuleInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        // Binding the concrete type along with its interfaces lets a consumer ask for either and
        // get the same single roster.
        Container.BindInterfacesAndSelfTo<HeroesSystem>().AsSingle();
        Container.Bind<IHeroesRepository>().To<HeroesRepository>().AsSingle();
        Container.Bind<IHeroAttributesRepository>().To<HeroAttributesRepository>().AsSingle();
        // the game's requirements judge a hero's availability when they are bound (they install first)
        if (!Container.HasBinding<IHeroAvailabilityService>())
            Container.Bind<IHeroAvailabilityService>().To<HeroAvailabilityService>().AsSingle();
        Container.Bind<IHeroesEventsListener>().To<HeroesEventsEmitter>().AsSingle();
        Container.Bind<IHeroesBonusesService>().To<HeroesBonusesService>().AsSingle();
        Container.Bind<IHeroesFragmentCompensationService>().To<HeroesFragmentCompensationService>().AsSingle();
        Container.Bind<IHeroesTokensService>().To<HeroesTokensService>().AsSingle();
        Container.Bind<IHeroesPersistenceService>().To<HeroesPersistenceService>().AsSingle();
        Container.BindInterfacesAndSelfTo<HeroesGameUseCases>().AsSingle();
        // The interface carries the GameLoopPlace numbers that order its initialize, tick and
        // dispose calls among the other game systems.
        Container.BindGameSystem<IHeroesGameService>();
        Container.BindSaveSection<HeroesSaveSection>();
        // The skill unlock is chained behind the tier fix because a skill level requires a hero
        // tier, which has to be corrected first.
        Container.BindSceneTask<TaskFixHeroesTiers>(SceneTaskSlot.Loaded).Then<TaskAutoUnlockHeroSkills>();
    }
}
