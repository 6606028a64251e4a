using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.PointsOfInterest.Persistence;
using Duskwold.Modules.PointsOfInterest.Services;
using Duskwold.Modules.PointsOfInterest.UseCases;
using Duskwold.Server.Save;

namespace Duskwold.Modules.PointsOfInterest.Installer;

/// <summary>
/// Binds the points of interest: the system and its save, the configuration, the controllers' factory and services,
/// the notifications a start raises again for the points waiting or done, and the game's entry. The availability, the limit counters and the map's free slots read game-wide state and the
/// map, so the game and the map screens bind them.
/// </summary>
[SceneInstaller(720)]
public sealed class PointsOfInterestInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesAndSelfTo<PointsOfInterestSystem>().AsSingle();
        container.Bind<IPointsOfInterestRepository>().To<PointsOfInterestRepository>().AsSingle();
        container.Bind<IPointsOfInterestEventsListener>().To<PointsOfInterestEventsEmitter>().AsSingle();
        container.Bind<IPointsOfInterestOptionAvailableService>().To<PointsOfInterestOptionAvailableService>().AsSingle();
        container.Bind<IPointOfInterestFactory>().To<PointOfInterestFactory>().AsSingle();
        container.Bind<PointsOfInterestRandom>().AsSingle();
        container.Bind<IPointOfInterestAssignmentsService>().To<PointOfInterestAssignmentsService>().AsSingle();
        container.Bind<IPointOfInterestExternalBonusesService>().To<PointOfInterestExternalBonusesService>().AsSingle();
        container.Bind<IPointsOfInterestPersistenceService>().To<PointsOfInterestPersistenceService>().AsSingle();
        container.BindInterfacesAndSelfTo<PointsOfInterestGameUseCases>().AsSingle();
        container.BindGameSystem<IPointsOfInterestGameService>();
        container.Bind<IExternalNotificationsService>().To<PointsOfInterestStartNotifications>().AsSingle();
        container.BindInterfacesAndSelfTo<PointsOfInterestSaveTypes>().AsSingle().NonLazy();
        container.BindSaveSection<PointsOfInterestSaveSection>();
    }
}
