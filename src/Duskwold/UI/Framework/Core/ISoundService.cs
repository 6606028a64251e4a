namespace Velmora.Core.Game.UI;

/// <summary>What the UI needs of the sound-effects player: play a clip by its name. Optional: without one buttons are silent.</summary>
public interface ISoundService
{
    void PlaySound(string name);
}
