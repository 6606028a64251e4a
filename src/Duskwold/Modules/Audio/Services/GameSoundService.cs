using Duskwold.Engine;
using Duskwold.Engine.Audio;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Modules.Audio.Domain;

namespace Duskwold.Modules.Audio.Services;

/// <summary>
/// The game's sound effects on the effects channel. Each sound is synthesised on first use from its name: clicks and
/// taps are short bright blips, openings rise, closings fall, rewards and victories are rising arpeggios, defeats
/// and errors falling ones, destruction and quakes low noise. Silent where the device has no sound, or while the
/// player has the sound switched off.
/// </summary>
public sealed class GameSoundService : IDuskSoundService, IInitializable
{
    /// <summary>The preference of the sound's mute switch.</summary>
    public const string VolumePreference = "EffectsVolume";

    [Inject] private EngineLoop _engine = null!;
    [Inject] private PreferenceStore _preferences = null!;

    private readonly Dictionary<eSound, AudioClip> _clips = [];
    private AudioMuteSwitch? _mute;

    public float Volume
    {
        get => _engine.Audio.GetVolume(AudioSystem.EffectsChannel);
        set => _engine.Audio.SetVolume(AudioSystem.EffectsChannel, value);
    }

    public bool IsMuted
    {
        get => Mute.IsMuted;
        set => Mute.IsMuted = value;
    }

    public void Initialize() => Mute.Apply();

    private AudioMuteSwitch Mute => _mute ??= new AudioMuteSwitch(_preferences, _engine.Audio, VolumePreference, AudioSystem.EffectsChannel);

    public void PlaySound(eSound sound) => PlaySound(sound, 1f);

    public void PlaySound(eSound sound, float pitch)
    {
        if (sound == eSound.Unknown) return;
        if (!_clips.TryGetValue(sound, out var clip)) _clips[sound] = clip = Synthesise(sound);
        _engine.Audio.Output?.Play(clip, _engine.Audio.Gain(AudioSystem.EffectsChannel), pitch);
    }

    /// <summary>The clip of a sound, made from its name.</summary>
    public static AudioClip Synthesise(eSound sound)
    {
        var name = "sfx_" + sound;
        var text = sound.ToString();
        if (text.StartsWith("Tap", StringComparison.Ordinal)) return AudioSynth.Tone(name, 520 + 60 * (sound - eSound.Tap1), 380, 0.08f, Waveform.Square, 0.25f);
        if (text.Contains("Destroyed") || text.Contains("Earthquake") || text.Contains("Explosion")) return AudioSynth.Tone(name, 120, 50, 0.5f, Waveform.Noise, 0.35f);
        if (text.Contains("Victory") || text.Contains("LevelUp") || text.Contains("RankUp") || text.Contains("Claimed") || text.Contains("Finished") || text.Contains("Completed") || text.Contains("Obtained"))
            return AudioSynth.Arpeggio(name, [523f, 659f, 784f, 1047f], 0.09f, Waveform.Triangle, 0.3f);
        if (text.Contains("Defeat") || text.Contains("Error")) return AudioSynth.Arpeggio(name, [392f, 330f, 262f], 0.12f, Waveform.Square, 0.2f);
        if (text.Contains("Open") || text.Contains("Show") || text.Contains("Appear") || text.Contains("Started")) return AudioSynth.Tone(name, 440, 660, 0.14f, Waveform.Triangle, 0.25f);
        if (text.Contains("Close") || text.Contains("Hide") || text.Contains("Back")) return AudioSynth.Tone(name, 660, 440, 0.12f, Waveform.Triangle, 0.25f);
        return AudioSynth.Tone(name, 880, 700, 0.06f, Waveform.Square, 0.2f);
    }
}
