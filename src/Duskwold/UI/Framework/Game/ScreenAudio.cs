using Duskwold.Engine.Injection;
using Duskwold.Modules.Audio.Domain;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Framework.Game;

/// <summary>
/// The screens' music and sounds, forwarded to the game's audio. A scene without audio (a test scene, a tool) leaves
/// them silent, as the screens did when they asked the audio themselves.
/// </summary>
public sealed class ScreenAudio : IScreenMusic, IScreenSounds
{
    [Inject(Optional = true)] private IDuskMusicService? _music = null;
    [Inject(Optional = true)] private IDuskSoundService? _sound = null;

    public float Volume
    {
        get => _music?.Volume ?? 0f;
        set
        {
            if (_music != null) _music.Volume = value;
        }
    }

    public void SendEvent(string eventName) => _music?.SendEventToMusicManager(eventName);

    public void PlaySound(eSound sound) => _sound?.PlaySound(sound);

    public void PlaySound(eSound sound, float pitch) => _sound?.PlaySound(sound, pitch);
}
