namespace Duskwold.Framework.Shared.Extensions;

/// <summary>The device language and the localisation code the game uses for it.</summary>
public static class LanguageUtil
{
    public const string English = "English";

    /// <summary>The English name of the device's language (for example "Spanish"); English when the platform names none.</summary>
    public static string GetDeviceLanguage() => GetDeviceLanguage(Environment.GetEnvironmentVariable);

    /// <summary>
    /// The game runs with invariant globalisation, so no culture of the process names the player's language; it is
    /// read where the desktop keeps its locale (LC_ALL, then LC_MESSAGES, then LANG: the first that is set, as
    /// "es_ES.UTF-8"). A language the game has no name for reads as English, with a line saying so; no locale at all
    /// reads as English too.
    /// </summary>
    public static string GetDeviceLanguage(Func<string, string?> environment)
    {
        var locale = LocaleVariables.Select(environment).FirstOrDefault(value => !string.IsNullOrEmpty(value)) ?? "";
        var code = locale.Split('_', '.', '@', '-')[0].ToLowerInvariant();
        if (!LanguageNames.TryGetValue(code, out var name))
        {
            name = English;
            if (locale.Length > 0)
                FrameworkLog.Info("Device locale " + locale + " cannot be mapped to the game's language codes; English is used.");
        }
        FrameworkLog.Info("Device locale detected: " + name);
        return name;
    }

    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The languages the game's localisation knows, and the Spanish-speaking regions' own languages.</summary>
    private static readonly Dictionary<string, string> LanguageNames = new(StringComparer.Ordinal)
    {
        ["en"] = English, ["es"] = "Spanish", ["ca"] = "Catalan", ["eu"] = "Basque", ["de"] = "German", ["pt"] = "Portuguese",
        ["ru"] = "Russian", ["it"] = "Italian", ["fr"] = "French", ["zh"] = "Chinese", ["ja"] = "Japanese",
    };

    /// <summary>"ES" for Basque, Catalan and Spanish; "EN" for every other language.</summary>
    public static string GetLanguageCode(string language) => language is "Basque" or "Catalan" or "Spanish" ? "ES" : "EN";
}
