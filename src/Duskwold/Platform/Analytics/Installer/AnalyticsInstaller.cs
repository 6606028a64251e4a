using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.Tasks;

namespace Duskwold.Platform.Analytics.Installer;

/// <summary>
/// The game's analytics facade and custom dimensions, over the app-wide analytics fan-out (the local file). What
/// they are made of (the days since the first session, no-ads, the city's level, the event's pass) the game binds; the dimensions are set once the game plays.
/// </summary>
[SceneInstaller(480)]
public sealed class AnalyticsInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IAnalyticsService>().To<AnalyticsService>().AsSingle();
        Container.Bind<ICustomDimensionsService>().To<CustomDimensionsService>().AsSingle();
        Container.BindSceneTask<TaskSetCustomDimensions>(SceneTaskSlot.Playing);
    }
}
