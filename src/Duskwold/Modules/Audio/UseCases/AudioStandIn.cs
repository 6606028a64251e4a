using Duskwold.Framework.Shared;
using Duskwold.Modules.Audio.Domain;

namespace Duskwold.Modules.Audio.UseCases;

/// <summary>
/// Holds the place of the music and sound until they are built: nothing plays, the volumes are only kept as set so
/// that whoever lowers them can restore them.
/// </summary>
public sealed class AudioStandIn() : StandIn("the music and sound of the world"), IDuskMusicService, IDuskSoundService
{
    private float _musicVolume = 1f;
    private float _soundVolume = 1f;

    float IDuskMusicService.Volume
    {
        get => _musicVolume;
        set => _musicVolume = value;
    }

    float IDuskSoundService.Volume
    {
        get => _soundVolume;
        set => _soundVolume = value;
    }

    public void SendEventToMusicManager(string eventName) => Announce();

    public void PlaySound(eSound sound) => Announce();
}
