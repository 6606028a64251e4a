using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Videos.Services;
using Duskwold.UI.Screens.Videos.Views;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Videos.Installer;

/// <summary>
/// The screens' rewarded videos. Its ports: the screens' way to a video and the desktop's placeholder ad the video
/// platform plays. Its views: the daily videos' models the main screen's video buttons read.
/// </summary>
[ScreenFeature(40)]
public sealed class VideoScreensInstaller : ScreenInstaller
{
    public override void InstallPorts(DiContainer container)
    {
        container.Bind<IUIVideosService>().To<UIVideosService>().AsSingle();
        container.BindInterfacesAndSelfTo<PlaceholderAdPlayer>().AsSingle();
    }

    public override void InstallViews(DiContainer container) =>
        container.BindInterfacesAndSelfTo<DailyVideosUIService>().AsSingle();
}
