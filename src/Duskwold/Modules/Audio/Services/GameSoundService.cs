using Duskwold.Engine;
using Duskwold.Engine.Audio;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Audio.Domain;

namespace Duskwold.Modules.Audio.Services;

/// <summary>The volume of the game's sound effects: the effects channel of the audio system.</summary>
public sealed class GameSoundService : IDuskSoundService
{
    [Inject] private EngineLoop _engine = null!;

    public float Volume
    {
        get => _engine.Audio.GetVolume(AudioSystem.EffectsChannel);
        set => _engine.Audio.SetVolume(AudioSystem.EffectsChannel, value);
    }
}
