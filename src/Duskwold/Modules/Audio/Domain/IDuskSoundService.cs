using Duskwold.Framework.Audio;

namespace Duskwold.Modules.Audio.Domain;

/// <summary>The game's sound effects and their volume; by name too (<see cref="ISoundService"/>), as the screens play them.</summary>
public interface IDuskSoundService : ISoundService
{
    /// <summary>0 to 1; the mute switch wins over it.</summary>
    float Volume { get; set; }

    /// <summary>The player's switch, kept on the device: while on, the sound is silent whatever its volume.</summary>
    bool IsMuted { get; set; }

    void PlaySound(eSound sound);

    /// <summary>The sound played faster and higher (above 1) or slower and lower: a series rising as it goes.</summary>
    void PlaySound(eSound sound, float pitch) => PlaySound(sound);
}
