namespace Duskwold.Server.Model;

/// <summary>A message text: either a localisation key or texts per language.</summary>
public class TextType
{
    public bool translate;
    public string key = "";
    public Dictionary<string, string> translations = new();

    /// <summary>
    /// A translated text is looked up by key: "SHEET/KEY" in that sheet, a bare key in "MESSAGES". Otherwise the text
    /// for the current language, then the fallback language's, then the empty string.
    /// </summary>
    public string GetText(Duskwold.Engine.Localization.Localization localization)
    {
        if (!translate)
            return Translation(localization.Language) ?? Translation(Duskwold.Engine.Localization.Localization.FallbackLanguage) ?? "";
        if (string.IsNullOrEmpty(key))
        {
            Duskwold.Framework.FrameworkLog.Error("#InBox# The translation key of the title is empty or null, but the 'translate' field is set to true.");
            return "";
        }
        var parts = key.Split('/');
        return parts.Length < 2 ? localization.Get(key, "MESSAGES") : localization.Get(parts[1], parts[0]);
    }

    private string? Translation(string language) =>
        translations.FirstOrDefault(pair => string.Equals(pair.Key, language, StringComparison.OrdinalIgnoreCase)).Value;
}
