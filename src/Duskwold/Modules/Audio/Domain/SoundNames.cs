namespace Duskwold.Modules.Audio.Domain;

public static class SoundNames
{
    /// <summary>The sound of exactly that member name; a number (which would name a sound by its value), another
    /// letter case or <see cref="eSound.Unknown"/> is none.</summary>
    public static bool TryFind(string name, out eSound sound)
    {
        sound = eSound.Unknown;
        return Enum.GetNames<eSound>().Contains(name, StringComparer.Ordinal) && (sound = Enum.Parse<eSound>(name)) != eSound.Unknown;
    }
}
