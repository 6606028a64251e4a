using Duskwold.Engine.Injection;
using Duskwold.Platform.Analytics;
using Duskwold.Platform.Analytics.Attribution;

namespace Duskwold.Server.Analytics;

/// <summary>
/// What analytics reads of the server's models: the game model of the providers, the attribution collectors and
/// routine, the funnel and the statistics rows.
/// </summary>
public sealed class AnalyticsServerInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<IAnalyticsGameModel>().To<AnalyticsGameModel>().AsSingle();
        container.Bind<IAttributionPlayerTagCollector>().To<AttributionPlayerTagCollector>().AsSingle();
        container.Bind<IAttributionStatisticsCollector>().To<AttributionStatisticsCollector>().AsSingle();
        container.Bind<IAttributionProgressCollector>().To<StartGoalProgressCollector>().AsSingle();
        container.BindInterfacesAndSelfTo<AttributionSystem>().AsSingle();
        container.BindInstance(new FunnelSettings()).AsSingle();
        container.Bind<IFunnelSystem>().To<FunnelSystem>().AsSingle();
        container.Bind<IStatisticsProvider>().To<StatisticsSystem>().AsSingle();
        container.Bind<Platform.Notifications.IFirstSessionSource>().To<UserFirstSession>().AsSingle();
    }
}
