namespace Duskwold.Modules.Audio.Domain;

/// <summary>The game's sound effects and their volume.</summary>
public interface IDuskSoundService
{
    /// <summary>0 to 1.</summary>
    float Volume { get; set; }

    void PlaySound(eSound sound);
}
