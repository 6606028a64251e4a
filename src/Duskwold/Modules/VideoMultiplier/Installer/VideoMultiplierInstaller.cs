using Duskwold.Engine.Injection;
using Duskwold.Modules.VideoMultiplier.UseCases;

namespace Duskwold.Modules.VideoMultiplier.Installer;

/// <summary>Binds the video-multiplier module; until it is built, its stand-in.</summary>
public sealed class VideoMultiplierInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<VideoMultiplierGameServiceStandIn>().AsSingle();
}
