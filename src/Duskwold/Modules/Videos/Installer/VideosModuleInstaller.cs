using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Videos.Domain;
using Duskwold.Modules.Videos.Services;
using Duskwold.Platform.Ads;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Videos.Installer;

/// <summary>The rewarded-videos gate over the platform's video system, whose switch and limits the configuration gives.</summary>
[SceneInstaller(210)]
public sealed class VideosModuleInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IVideoAdsConfiguration>().To<ConfigurationVideoAds>().AsSingle();
        Container.Install(new VideoAdsInstaller());
        Container.BindInterfacesTo<VideosSystem>().AsSingle();
        Container.BindGameSystem<IVideosGameService>();
    }
}
