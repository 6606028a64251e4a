using Duskwold.Engine.Injection;
using Duskwold.Platform.Analytics;
using Duskwold.Platform.Analytics.Attribution;

namespace Duskwold.Server.Analytics;

/// <summary>
/// What analytics, the reminders and the help desk read of the server's models: the game model of the providers, the
/// attribution's player tags and statistics collectors and its routine, the funnel, the statistics rows, the first
/// session and the help desk's user. The progress goal's collectors are set by the start-up tasks that know the save
/// (the kernel's preload goal, then the game scene's loaded city).
/// </summary>
public sealed class AnalyticsServerInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<IAnalyticsGameModel>().To<AnalyticsGameModel>().AsSingle();
        container.Bind<IAttributionPlayerTagCollector>().To<AttributionPlayerTagCollector>().AsSingle();
        container.Bind<IAttributionStatisticsCollector>().To<AttributionStatisticsCollector>().AsSingle();
        container.BindInterfacesAndSelfTo<AttributionSystem>().AsSingle();
        container.BindInstance(new FunnelSettings()).AsSingle();
        container.Bind<IFunnelSystem>().To<FunnelSystem>().AsSingle();
        container.Bind<IStatisticsProvider>().To<StatisticsSystem>().AsSingle();
        container.Bind<Platform.Notifications.IFirstSessionSource>().To<UserFirstSession>().AsSingle();
        container.Bind<Platform.HelpDesk.IHelpDeskUser>().To<UserHelpDeskAccount>().AsSingle();
    }
}
