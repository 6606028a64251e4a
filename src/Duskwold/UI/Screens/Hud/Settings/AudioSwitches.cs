using Duskwold.Modules.Audio.Domain;
using Duskwold.UI.Framework.Widgets.Settings;

namespace Duskwold.UI.Screens.Hud.Settings;

/// <summary>The settings' audio switches as the music's and the sound's mute, which the device keeps.</summary>
public sealed class AudioSwitches(IDuskMusicService music, IDuskSoundService sound) : IAudioSwitches
{
    public bool IsMusicMuted
    {
        get => music.IsMuted;
        set => music.IsMuted = value;
    }

    public bool IsSoundMuted
    {
        get => sound.IsMuted;
        set => sound.IsMuted = value;
    }
}
