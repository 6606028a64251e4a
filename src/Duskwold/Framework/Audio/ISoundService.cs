namespace Duskwold.Framework.Audio;

/// <summary>
/// The sound-effects player as the framework sees it: a clip played once by its name. Optional wherever it is used:
/// without one the screens are silent.
/// </summary>
public interface ISoundService
{
    void PlaySound(string name);
}
