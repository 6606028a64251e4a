using Duskwold.Engine.Injection;
using Duskwold.Modules.Audio.UseCases;

namespace Duskwold.Modules.Audio.Installer;

/// <summary>Binds the music and sound of the world; until they are built, their stand-in.</summary>
public sealed class AudioInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<AudioStandIn>().AsSingle();
}
