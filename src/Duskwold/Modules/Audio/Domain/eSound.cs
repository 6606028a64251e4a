namespace Duskwold.Modules.Audio.Domain;

/// <summary>The game's sound ids (the sound module adds the rest).</summary>
public enum eSound
{
    Tap1 = 23,
    Tap2 = 24,
    Tap3 = 25,
    Tap4 = 26,
    Tap5 = 27,
}
