using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Platform.Analytics;
using Duskwold.Platform.Consent;
using Duskwold.Platform.Haptics;
using Duskwold.Platform.HelpDesk;
using Duskwold.Platform.Notifications;
using Duskwold.Platform.Store;

namespace Duskwold.Platform;

/// <summary>
/// The local stand-ins of the platform services until they are built: analytics as JSON lines in the data folder
/// (on in debug builds too: the file never leaves the machine),
/// a crash reporter that keeps the player id, a consent service that never needs a form, the local-notification
/// service, a store that sells every catalogue product at once, a help desk that opens nothing, and the vibration
/// switch (a desktop has no motor to pulse).
/// </summary>
public sealed class PlatformStandInsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<AnalyticsSettings>().FromInstance(new AnalyticsSettings()).AsSingle();
        container.Bind<LocalAnalyticsProvider>().FromMethod(c => new LocalAnalyticsProvider(c.Resolve<DataFolder>().Path, c.Resolve<AnalyticsSettings>())).AsSingle();
        container.Bind<IAnalyticsProvider>().FromMethod(c => c.Resolve<LocalAnalyticsProvider>()).AsSingle();
        container.Bind<IAnalyticsCustomDimensions>().FromMethod(c => c.Resolve<LocalAnalyticsProvider>()).AsSingle();
        container.Bind<ICrashReportService>().FromInstance(new LocalCrashReportService()).AsSingle();
        container.Bind<IConsentService>().FromInstance(new LocalConsentService()).AsSingle();
        container.BindInterfacesAndSelfTo<LocalPushNotificationApi>().AsSingle().NonLazy();
        container.Bind<INativeInAppSystem>().To<LocalNativeInAppSystem>().AsSingle();
        container.Install(new HelpDeskInstaller());
        container.Bind<IHapticsSystem>().To<HapticsSystem>().AsSingle();
    }
}
