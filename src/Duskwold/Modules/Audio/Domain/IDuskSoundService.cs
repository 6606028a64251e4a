namespace Duskwold.Modules.Audio.Domain;

/// <summary>The game's sound effects and their volume.</summary>
public interface IDuskSoundService
{
    /// <summary>0 to 1; the mute switch wins over it.</summary>
    float Volume { get; set; }

    /// <summary>The player's switch, kept on the device: while on, the sound is silent whatever its volume.</summary>
    bool IsMuted { get; set; }

    void PlaySound(eSound sound);
}
