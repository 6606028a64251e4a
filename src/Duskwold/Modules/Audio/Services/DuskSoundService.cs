using Duskwold.Engine;
using Duskwold.Engine.Audio;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Modules.Audio.Domain;

namespace Duskwold.Modules.Audio.Services;

/// <summary>
/// The game's sound effects on the effects channel, from the sound library (<see cref="SoundLibrary"/>, made of the
/// one palette). A name is a game sound's member name or, failing that, one of the framework's sound names; an
/// unknown one is logged and plays nothing. Nothing reaches the device while the channel is silent (the player's
/// switch, a journey, a video), and nothing at all where there is no device.
/// </summary>
public sealed class DuskSoundService : IDuskSoundService, IInitializable
{
    /// <summary>The preference of the sound's mute switch and the mixer parameter of its volume.</summary>
    public const string VolumePreference = AudioMixer.EffectsVolume;

    [Inject] private EngineLoop _engine = null!;
    [Inject] private PreferenceStore _preferences = null!;
    [Inject] private AudioMixer _mixer = null!;

    private PlayerVolume? _volume;

    public float Volume
    {
        get => Player.Volume;
        set => Player.Volume = value;
    }

    public bool IsMuted
    {
        get => Player.IsMuted;
        set => Player.IsMuted = value;
    }

    public void Initialize() => Player.Initialize();

    private PlayerVolume Player => _volume ??= new PlayerVolume(_preferences, _mixer, VolumePreference);

    /// <summary>A sound by name (a member's name or its number); an empty name is a sound left out on purpose and
    /// plays nothing, silently. A member without a clip of its own, or a name that is no member, is looked up among
    /// the framework's names as it was given.</summary>
    public void PlaySound(string name)
    {
        if (name.Length == 0)
        {
            return;
        }
        if (SoundNames.TryParse(name, out var sound) && SoundLibrary.Find(sound) is { } clip)
        {
            Play(clip, 1f);
        }
        else
        {
            PlayNamed(name, 1f);
        }
    }

    public void PlaySound(eSound sound) => PlaySound(sound, 1f);

    public void PlaySound(eSound sound, float pitch)
    {
        if (SoundLibrary.Find(sound) is { } clip)
        {
            Play(clip, pitch);
        }
        else
        {
            PlayNamed(sound.ToString(), pitch);
        }
    }

    private void PlayNamed(string name, float pitch)
    {
        if (SoundLibrary.Find(name) is { } clip)
        {
            Play(clip, pitch);
        }
        else
        {
            _engine.Log.Error("#Audio# No audio clip with name " + name + " found in sound settings. Ignoring play operation.");
        }
    }

    private void Play(AudioClip clip, float pitch)
    {
        var gain = _engine.Audio.Gain(AudioSystem.EffectsChannel);
        if (gain > 0f)
        {
            _engine.Audio.Output?.Play(clip, gain, pitch);
        }
    }
}
