using Duskwold.Engine;
using Duskwold.Engine.Audio;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Modules.Audio.Services;

namespace Duskwold.Modules.Audio.Installer;

/// <summary>Binds the game's music, its sound effects and the mixer their volumes go through.</summary>
[SceneInstaller(1010)]
public sealed class AudioInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        // the players' volumes reach the engine's channels through the mixer's "MusicVolume" and "EffectsVolume"
        container.Bind<AudioMixer>().FromMethod(c => AudioMixer.Create(c.Resolve<EngineLoop>().Audio)).AsSingle();
        container.BindInterfacesAndSelfTo<DuskMusicService>().AsSingle();
        container.BindInterfacesAndSelfTo<DuskSoundService>().AsSingle();
    }
}
