using Duskwold.Engine.Injection;

namespace Duskwold.Platform.Ads;

/// <summary>The rewarded-video system and its one network, the desktop's placeholder ad.</summary>
public sealed class VideoAdsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<IVideoAdProvider>().To<LocalVideoAdProvider>().AsSingle();
        container.Bind<VideoAdSystem>().AsSingle();
    }
}
