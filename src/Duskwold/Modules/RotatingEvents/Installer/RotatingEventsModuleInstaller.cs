using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Server.Calls;
using Duskwold.Modules.Rankings.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.RotatingEvents.Persistence;
using Duskwold.Modules.RotatingEvents.Services;
using Duskwold.Modules.RotatingEvents.UseCases;
using Duskwold.Server.Calls.RotatingEvents;
using Duskwold.Server.Save;

namespace Duskwold.Modules.RotatingEvents.Installer;

/// <summary>Binds the rotating events: the system and its tallies, its services and calls, the game's entry, the
/// screens' use cases, the scene tasks and the "rotatingEvents" save part.</summary>
[SceneInstaller(810)]
public sealed class RotatingEventsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        // A composition that runs an event of its own (a battle playthrough) binds it first.
        if (!container.HasBinding<IRotatingEventsSystem>())
        {
            container.Bind<IRotatingEventsSystem>().To<RotatingEventsSystem>().AsSingle();
        }
        container.Bind<IRotatingEventsAnalyticsService>().To<RotatingEventsAnalyticsService>().AsSingle();
        container.Bind<IRotatingEventsProgressGoalsService>().To<RotatingEventsProgressGoalsService>().AsSingle();
        container.Bind<IRotatingEventsRepository>().To<RotatingEventsRepository>().AsSingle();
        container.Bind<IRotatingEventsEventsEmitter>().To<RotatingEventsEventsEmitter>().AsSingle();
        // the ranking's view of the running event (the ranking module asks it, the event module answers it)
        container.Bind<ICurrentRotatingEventService>().To<CurrentRotatingEventService>().AsSingle();
        container.Bind<IRotatingEventsDynamicDataService>().To<RotatingEventsDynamicDataService>().AsSingle();
        container.Bind<IRotatingEventsRewardsClaimService>().To<RotatingEventsRewardsClaimService>().AsSingle();
        container.Bind<IRotatingEventsPersistenceService>().To<RotatingEventsPersistenceService>().AsSingle();
        container.Bind<IRotatingEventsDecksService>().To<RotatingEventsDecksService>().AsSingle();
        container.BindCallCreator<CallClaimRegularEventReward>();
        container.BindCallCreator<CallClaimPremiumEventReward>();
        container.Bind<IRotatingEventsGameService>().To<RotatingEventsGameService>().AsSingle();
        container.BindGameSystem<IRotatingEventsGameService>();
        container.Bind<RotatingEventsUseCases>().AsSingle();
        container.BindSaveSection<RotatingEventsSaveSection>();
        container.BindSceneTask<TaskSendRotatingEventEnterDayAnalytics>(SceneTaskSlot.Playing);
        container.BindSceneTask<TaskPrepareRotatingEvent>(SceneTaskSlot.Playing);
    }
}
