using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Modules.Audio.Services;

namespace Duskwold.Modules.Audio.Installer;

/// <summary>Binds the game's music and the volume of its sound effects.</summary>
[SceneInstaller(1010)]
public sealed class AudioInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesAndSelfTo<GameMusicService>().AsSingle();
        container.BindInterfacesAndSelfTo<GameSoundService>().AsSingle();
    }
}
