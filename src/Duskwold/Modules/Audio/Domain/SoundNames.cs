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

    /// <summary>What a sound asked for by name is: a member's exact name, or a whole number read as the member of that
    /// value ("8" is <see cref="eSound.BuildStarted"/>). Anything else, or <see cref="eSound.Unknown"/>, is none.</summary>
    public static bool TryParse(string name, out eSound sound)
    {
        if (TryFind(name, out sound)) return true;
        sound = int.TryParse(name, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var value)
            ? (eSound)value
            : eSound.Unknown;
        return sound != eSound.Unknown;
    }
}
