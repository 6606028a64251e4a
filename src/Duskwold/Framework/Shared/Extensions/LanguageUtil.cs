using System.Globalization;

namespace Duskwold.Framework.Shared.Extensions;

/// <summary>The device language and the localisation code the game uses for it.</summary>
public static class LanguageUtil
{
    public const string English = "English";

    /// <summary>The English name of the device's language (for example "Spanish"); English when the platform names none.</summary>
    public static string GetDeviceLanguage()
    {
        var culture = CultureInfo.CurrentUICulture;
        var name = culture.Equals(CultureInfo.InvariantCulture) ? English : culture.Parent.EnglishName;
        FrameworkLog.Info("Device locale detected: " + name);
        return string.IsNullOrEmpty(name) ? English : name;
    }

    /// <summary>"ES" for Basque, Catalan and Spanish; "EN" for every other language.</summary>
    public static string GetLanguageCode(string language) => language is "Basque" or "Catalan" or "Spanish" ? "ES" : "EN";
}
