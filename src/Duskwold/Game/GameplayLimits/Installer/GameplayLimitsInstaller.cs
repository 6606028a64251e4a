/*
 * Registers the limits system with its row source, events emitter, persistence and use cases, then
 * the limit services that other modules declare, and last the save section. Whatever asks for
 * IGameplayLimitsSystem from this container shares one instance, and so one set of counters.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Game.GameplayLimits.Domain;
using Duskwold.Game.GameplayLimits.Persistence;
using Duskwold.Game.GameplayLimits.Services;
using Duskwold.Game.GameplayLimits.UseCases;
using Duskwold.Server.Save;

namespace Duskwold.Game.GameplayLimits.Installer;

/// <summary>Binds the gameplay limits and their save section.</summary>
[SceneInstaller(890)]
public sealed class GameplayLimitsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        // Must stay single: the counters live inside the instance, so a second one would count
        // separately and the save would see only one of them.
        container.Bind<IGameplayLimitsSystem>().To<GameplayLimitsSystem>().AsSingle();
        container.Bind<IGameplayLimitsRepository>().To<GameplayLimitsRepository>().AsSingle();
        // The system takes this as an optional dependency. Without it counting still works, but
        // increases and day changes no longer ask for a save.
        container.Bind<IGameplayLimitsEventsEmitter>().To<GameplayLimitsEventsEmitter>().AsSingle();
        container.Bind<IGameplayLimitsPersistenceService>().To<GameplayLimitsPersistenceService>().AsSingle();
        container.BindInterfacesAndSelfTo<GameplayLimitsUseCases>().AsSingle();
        container.BindInterfacesAndSelfTo<GameplayLimitsGameUseCases>().AsSingle();
        container.BindGameSystem<IGameplayLimitsGameService>();
        // This interface and the next three are declared by other modules and by the platform
        // layer, so a change to one of them has to be matched by the class bound here.
        container.Bind<Modules.VideoMultiplier.Domain.IVideoMultiplierLimits>().To<VideoMultiplierLimits>().AsSingle();
        container.Bind<Modules.PointsOfInterest.Domain.IPointOfInterestLimitService>().To<PointOfInterestLimitService>().AsSingle();
        container.Bind<Modules.PlayerExchange.Domain.IExchangeLimitService>().To<ExchangeLimitService>().AsSingle();
        container.Bind<Platform.Review.Domain.IReviewAlreadyShownService>().To<ReviewAlreadyShownService>().AsSingle();
        container.BindSaveSection<GameplayLimitsSaveSection>();
    }
}
