using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Platform.Analytics;
using Duskwold.Framework.Time.Clock;
using Duskwold.Game.Services;
using Duskwold.Game.StartUp;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.ItemDrag.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Modules.Videos.Domain;
using Duskwold.Modules.Vips.Domain;
using Duskwold.Server.Analytics;

namespace Duskwold.Game.Composition;

/// <summary>The game's implementations of ports that framework modules declare and only the game can fill, and the
/// cities' analytics with their start-up task once play has started, and the attribution's start-up tasks (its
/// progress goal once the save is in, the daily launch report, the player tag and the first session's routine).</summary>
public sealed class DuskwoldGameServicesInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<ISelect2dServiceEventsListener>().To<DuskwoldSelect2dServiceEventsListener>().AsSingle();
        Container.Bind<ITravelCallbacksService>().To<DuskwoldTravelCallbacksService>().AsSingle();
        Container.Bind<IVideosNoAdsVisibleRepository>().To<DuskwoldVideosNoAdsVisibleRepository>().AsSingle();
        Container.Bind<IVideosEventsProxy>().To<DuskwoldVideosEventsProxy>().AsSingle();
        Container.Bind<IVideosNoAdsService>().To<DuskwoldVideosNoAdsService>().AsSingle();
        Container.Bind<ITimeService>().To<DuskwoldTimeService>().AsSingle();
        Container.Bind<IItemDragHandlerService>().To<ItemDragHandlerService>().AsSingle();
        Container.Bind<IVipsGameplay>().To<DuskwoldVipsGameplay>().AsSingle();
        Container.Bind<ICustomDimensionsDataService>().To<CustomDimensionsDataService>().AsSingle();
        Container.Bind<ICitiesAnalyticsService>().To<CitiesAnalyticsService>().AsSingle();
        Container.BindSceneTask<TaskSendCityAnalytics>(SceneTaskSlot.Playing);
        Container.Install(new Notifications.NotificationsInstaller());
        Container.BindSceneTask<TaskSetInGameProgressCollector>(SceneTaskSlot.Loaded);
        Container.BindSceneTask<TaskTrackAppLaunch>(SceneTaskSlot.Playing);
        Container.BindSceneTask<TaskSetAppAnalyticsPlayerTag>(SceneTaskSlot.Playing);
        Container.BindSceneTask<TaskAttribution>(SceneTaskSlot.Playing);
    }
}
