using Duskwold.Modules.Audio.Domain;

namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>The sound effects a screen plays; nothing when the game has no sound.</summary>
public interface IScreenSounds
{
    void PlaySound(eSound sound);

    /// <summary>The sound played faster and higher (above 1) or slower and lower.</summary>
    void PlaySound(eSound sound, float pitch);
}
