using Duskwold.Engine.Audio;
using Duskwold.Engine.Platform;

namespace Duskwold.Modules.Audio.Services;

/// <summary>
/// The volume of one player (the music or the sound effects) with its device-local mute switch. The switch is kept
/// in the preferences under the player's volume attribute (0 muted, 1 or absent not) and wins over every volume:
/// while it is off, whatever volume the game sets (a journey's return to 1, a video's put-back) lands at 0. A volume
/// goes to the mixer parameter of the same name as 20 × ln(0.001 + 0.999 × v), v clamped to 0..1, and reads back
/// as it was given.
/// </summary>
public sealed class PlayerVolume(PreferenceStore preferences, AudioMixer mixer, string volumeAttribute)
{
    private float _volume;

    public bool IsMuted
    {
        get => preferences.GetFloat(volumeAttribute, 1f) <= 0f;
        set
        {
            var saved = value ? 0f : 1f;
            preferences.SetFloat(volumeAttribute, saved);
            Volume = saved;
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            var volume = IsMuted ? 0f : value;
            mixer.SetFloat(volumeAttribute, AudioMixer.LinearToDecibels(volume));
            _volume = volume;
        }
    }

    /// <summary>Starts the player at its saved volume (0 muted, 1 not), whatever an earlier scene left on its channel
    /// (a restart in the middle of a journey leaves the effects at 0).</summary>
    public void Initialize() => Volume = preferences.GetFloat(volumeAttribute, 1f);
}
