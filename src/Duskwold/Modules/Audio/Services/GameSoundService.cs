using Duskwold.Engine.Audio;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Audio.Domain;

namespace Duskwold.Modules.Audio.Services;

/// <summary>The game's sound effects: played on the effects channel of the audio system, silent without a device.</summary>
public sealed class GameSoundService : IDuskSoundService
{
    [Inject] private AudioSystem _audio = null!;

    public float Volume
    {
        get => _audio.GetVolume(AudioSystem.EffectsChannel);
        set => _audio.SetVolume(AudioSystem.EffectsChannel, value);
    }

    /// <summary>Plays the clip named after the sound, when the audio system has one.</summary>
    public void PlaySound(eSound sound)
    {
        if (_audio.GetClip(sound.ToString()) is { } clip)
        {
            _audio.Output?.Play(clip, _audio.Gain(AudioSystem.EffectsChannel), 1f);
        }
    }
}
