using Duskwold.Platform.Ads;
using Duskwold.UI.Main.DailyVideos;
using Duskwold.UI.Screens.Videos.Services;
using Duskwold.UI.Screens.Videos.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Videos.Installer;

/// <summary>The screens' way to rewarded videos, the daily videos' models and the desktop's placeholder ad on the UI.</summary>
public sealed class VideoScreensInstaller : Duskwold.Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IUIVideosService>().To<UIVideosService>().AsSingle();
        Container.BindInterfacesAndSelfTo<DailyVideosUIService>().AsSingle();
        Container.BindInterfacesAndSelfTo<PlaceholderAdPlayer>().AsSingle();
    }
}
