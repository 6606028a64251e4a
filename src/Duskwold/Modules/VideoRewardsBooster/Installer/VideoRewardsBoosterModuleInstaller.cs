using Duskwold.Engine.Injection;
using Duskwold.Modules.VideoRewardsBooster.UseCases;

namespace Duskwold.Modules.VideoRewardsBooster.Installer;

/// <summary>Binds the video-rewards-booster module; until it is built, its stand-in.</summary>
public sealed class VideoRewardsBoosterModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesTo<VideoRewardsBoosterGameServiceStandIn>().AsSingle();
        container.BindInterfacesTo<VideoRewardsBoosterServiceStandIn>().AsSingle();
    }
}
