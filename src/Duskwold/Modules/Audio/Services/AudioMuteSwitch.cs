using Duskwold.Engine.Audio;
using Duskwold.Engine.Platform;

namespace Duskwold.Modules.Audio.Services;

/// <summary>
/// A device's mute switch of one audio channel, kept in the preferences under its volume key (0 muted, 1 or absent
/// not) and held by the channel's mute, so the channel stays silent whatever volume the game sets meanwhile (a
/// journey's silence and return, a video's).
/// </summary>
public sealed class AudioMuteSwitch(PreferenceStore preferences, AudioSystem audio, string preferenceKey, string channel)
{
    public bool IsMuted
    {
        get => preferences.GetFloat(preferenceKey, 1f) <= 0f;
        set
        {
            preferences.SetFloat(preferenceKey, value ? 0f : 1f);
            audio.SetMuted(channel, value);
        }
    }

    /// <summary>Puts the saved switch on the channel (at the start of a run).</summary>
    public void Apply() => audio.SetMuted(channel, IsMuted);
}
