using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Platform.Analytics;
using Duskwold.Platform.Analytics.Attribution;
using Duskwold.Platform.Analytics.Providers;
using Duskwold.Platform.Consent;
using Duskwold.Platform.Haptics;
using Duskwold.Platform.HelpDesk;
using Duskwold.Platform.Notifications;
using Duskwold.Platform.Store;

namespace Duskwold.Platform;

/// <summary>
/// The platform services as the desktop has them: the analytics fan-out over the four services, whose calls go to
/// a JSON-lines file in the data folder (on in debug builds too: the file never leaves the machine), a crash
/// reporter that keeps the player id, a consent service that never needs a form, the local notifications, a store
/// that sells every catalogue product at once, the help desk and the vibration switch (a desktop has no motor to
/// pulse).
/// </summary>
public sealed class PlatformStandInsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<AnalyticsSettings>().FromInstance(new AnalyticsSettings()).AsSingle();
        container.BindInterfacesAndSelfTo<AnalyticsLog>().FromMethod(c => new AnalyticsLog(c.Resolve<DataFolder>().Path)).AsSingle();
        container.Bind<GameplayAnalyticsProvider>().FromMethod(c => new GameplayAnalyticsProvider(c.Resolve<AnalyticsLog>(), c.Resolve<AnalyticsSettings>(), Game(c))).AsSingle();
        container.Bind<AppAnalyticsProvider>().FromMethod(c => new AppAnalyticsProvider(c.Resolve<AnalyticsLog>(), c.Resolve<IConsentService>())).AsSingle();
        container.Bind<SocialNetworkAnalyticsProvider>().FromMethod(c => new SocialNetworkAnalyticsProvider(c.Resolve<AnalyticsLog>(), c.Resolve<AnalyticsSettings>())).AsSingle();
        container.Bind<AttributionAnalyticsProvider>().FromMethod(MakeAttribution).AsSingle();
        container.Bind<AnalyticsController>().FromMethod(c => new AnalyticsController(c.Resolve<AnalyticsLog>(), c.Resolve<AnalyticsSettings>(),
            c.Resolve<GameplayAnalyticsProvider>(), c.Resolve<AppAnalyticsProvider>(), c.Resolve<SocialNetworkAnalyticsProvider>(),
            c.Resolve<AttributionAnalyticsProvider>(), Game(c))).AsSingle();
        container.Bind<IAnalyticsProvider>().FromMethod(c => c.Resolve<AnalyticsController>()).AsSingle();
        container.Bind<IAnalyticsAttributionInfo>().FromMethod(c => c.Resolve<AnalyticsController>()).AsSingle();
        container.Bind<IAnalyticsAppEvents>().FromMethod(c => c.Resolve<AnalyticsController>()).AsSingle();
        container.Bind<IAnalyticsCustomDimensions>().FromMethod(c => c.Resolve<AnalyticsController>()).AsSingle();
        container.Bind<ICrashReportService>().FromInstance(new LocalCrashReportService()).AsSingle();
        container.Bind<IConsentService>().FromInstance(new LocalConsentService()).AsSingle();
        container.Bind<IdfaSystem>().AsSingle();
        container.Bind<LocalNotificationsManager>().AsSingle();
        container.Bind<Push.IPushMessagingService>().To<Push.DesktopPushMessaging>().AsSingle();
        container.BindInterfacesAndSelfTo<LocalPushNotificationApi>().AsSingle().NonLazy();
        container.Bind<InAppSettings>().FromInstance(new InAppSettings()).AsSingle();
        container.Bind<INativeInAppSystem>().To<LocalNativeInAppSystem>().AsSingle();
        container.Install(new HelpDeskInstaller());
        container.Bind<IHapticsSystem>().To<HapticsSystem>().AsSingle();
    }

    /// <summary>The game's models, when the server connection bound them (a start-up test may run without).</summary>
    private static IAnalyticsGameModel? Game(DiContainer c) => c.TryResolve<IAnalyticsGameModel>(out var game) ? game : null;

    private static AttributionAnalyticsProvider MakeAttribution(DiContainer c)
    {
        var provider = new AttributionAnalyticsProvider(c.Resolve<AnalyticsLog>(), c.Resolve<AnalyticsSettings>(), c.Resolve<PreferenceStore>(), c.Resolve<Log>(), Game(c));
        if (c.TryResolve<IAttributionPlayerTagCollector>(out var tags))
            provider.SetPlayerTagCollector(tags);
        if (c.TryResolve<IAttributionProgressCollector>(out var progress))
            provider.SetProgressCollector(progress);
        if (c.TryResolve<IAttributionStatisticsCollector>(out var statistics))
            provider.SetStatisticsCollector(statistics);
        return provider;
    }
}
