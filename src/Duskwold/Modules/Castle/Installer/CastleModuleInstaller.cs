/*
 * Registers the castle's services in the scene container, one shared instance for each service
 * bound here with AsSingle. The game loop reaches the castle through ICastleGameService, which
 * CastleGameUseCases forwards to CastleSystem, while CastleSaveSection reaches the same system
 * through ICastlePersistenceService.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Castle.Persistence;
using Duskwold.Modules.Castle.Services;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Castle.Installer;

/// <summary>Binds the castle: its rooms and tithe, their configuration, events, scene and save section.</summary>
[SceneInstaller(130)]
public sealed class CastleModuleInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        // Bound under its own type as well as its interfaces, because CastlePersistenceService
        // takes the concrete class while others ask for ICastleSystem; both must get the same
        // instance.
        Container.BindInterfacesAndSelfTo<CastleSystem>().AsSingle();
        Container.Bind<ICastleRoomsRepository>().To<CastleRoomsRepository>().AsSingle();
        Container.Bind<ICastleExternalBonusesService>().To<CastleExternalBonusesService>().AsSingle();
        Container.Bind<ICastleEventsListener>().To<CastleEventsEmitter>().AsSingle();
        Container.Bind<ICastlePersistenceService>().To<CastlePersistenceService>().AsSingle();
        Container.BindInterfacesAndSelfTo<CastleGameUseCases>().AsSingle();
        Container.BindGameSystem<ICastleGameService>();
        // A city service bound earlier is kept, so a replacement has to be in the container before
        // this runs.
        if (!Container.HasBinding<ICastleCityService>())
        {
            Container.Bind<ICastleCityService>().To<CastleCityService>().AsSingle();
        }
        Container.Bind<ICastleAssignedHeroService>().To<CastleAssignedHeroService>().AsSingle();
        Container.Bind<ICastleRoomHeroViewsPoolService>().To<CastleRoomHeroViewsPoolService>().AsSingle();
        Container.Bind<IHeroSeatObserver>().To<CastleRoomHeroRefresher>().AsSingle();
        Container.BindSaveSection<CastleSaveSection>();
    }
}
