using System.Globalization;
using System.Text.Json;

namespace Duskwold.Engine.Localization;

/// <summary>
/// Localised texts by key and sheet, read from "&lt;folder&gt;/&lt;SHEET&gt;.json" on first use. A sheet file maps
/// language codes to key-to-text maps: { "EN": { "KEY": "text" }, "ES": { ... } }; a key missing in the current
/// language is taken from English. A key given as "SHEET/KEY" names its own sheet. A key found nowhere is shown
/// as the key itself and logged once. Sheet names are letters, digits and underscores only: anything else is
/// refused (it would build a path) and counts as missing.
/// </summary>
public sealed class Localization
{
    public const string FallbackLanguage = "EN";

    private readonly string _folder;
    private readonly Log? _log;
    private readonly Dictionary<string, Dictionary<string, Dictionary<string, string>>?> _sheets = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public Localization(string folder, string defaultSheet = "UI", Log? log = null)
    {
        _folder = folder;
        _log = log;
        DefaultSheet = defaultSheet;
    }

    public string DefaultSheet { get; }

    public string Language { get; private set; } = FallbackLanguage;

    /// <summary>
    /// Switches language; true when some sheet in the folder has texts in it. A code such as "ZH_TW" is kept
    /// whole; on failure the language stays as it was.
    /// </summary>
    public bool SetLanguage(string code)
    {
        if (string.IsNullOrWhiteSpace(code)) return false;
        code = code.Trim().ToUpperInvariant();
        if (!LanguageExists(code))
        {
            _log?.Warning($"#Localization# No texts in language {code}; keeping {Language}");
            return false;
        }
        Language = code;
        return true;
    }

    /// <summary>The text of a key (in <paramref name="sheet"/>, the default sheet, or the sheet its "SHEET/" prefix names).</summary>
    public string Get(string key, string? sheet = null)
    {
        if (string.IsNullOrEmpty(key)) return "";
        var (sheetName, bare) = Split(key, sheet);
        if (TryLookup(sheetName, bare, out var text)) return text;
        if (_reported.Add(sheetName + "/" + bare)) _log?.Warning($"#Localization# Missing key {bare} in sheet {sheetName}");
        return key;
    }

    /// <summary>Ends the key of a text's singular form: "Needs 1 worker to work" beside "Needs {0} workers to work".</summary>
    public const string SingularSuffix = "_SINGLE";

    /// <summary>
    /// The text of a key with {0}, {1}... filled in the current culture; a text whose placeholders do not fit is shown
    /// unfilled and logged. When the first argument counts one and the key has a singular form (the key and
    /// <see cref="SingularSuffix"/>), that form is filled instead.
    /// </summary>
    public string Format(string key, string? sheet, params object?[] arguments)
    {
        var (sheetName, bare) = Split(key, sheet);
        // a singular form only of the language the plural is read in: an English "1 point" beside "puntos" reads worse
        string text = arguments is [var first, ..] && IsOne(first) && TryLookup(sheetName, bare + SingularSuffix, out var singular, out var language)
            && TryLookup(sheetName, bare, out _, out var pluralLanguage) && language == pluralLanguage ? singular : Get(key, sheet);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, arguments);
        }
        catch (FormatException)
        {
            _log?.Warning($"#Localization# Text of {key} does not take {arguments.Length} arguments");
            return text;
        }
    }

    /// <summary>True when the key resolves (in the current language or English); logs nothing (the content check).</summary>
    public bool Has(string key, string? sheet = null)
    {
        var (sheetName, bare) = Split(key, sheet);
        return TryLookup(sheetName, bare, out _);
    }

    /// <summary>Whether a count given to a text is one: a number, or a number already written as a text.</summary>
    private static bool IsOne(object? count) => count switch
    {
        int or long or short or byte or uint or ulong or float or double or decimal => Convert.ToDouble(count, CultureInfo.InvariantCulture) == 1d,
        string written => written.Trim() == "1",
        _ => false,
    };

    private (string Sheet, string Key) Split(string key, string? sheet)
    {
        int slash = key.IndexOf('/');
        return slash > 0 ? (key[..slash], key[(slash + 1)..]) : (sheet ?? DefaultSheet, key);
    }

    private bool TryLookup(string sheet, string key, out string text) => TryLookup(sheet, key, out text, out _);

    /// <summary>The text of a key in the current language or else in English, with the language it was found in.</summary>
    private bool TryLookup(string sheet, string key, out string text, out string language)
    {
        (text, language) = ("", "");
        var languages = Load(sheet);
        if (languages == null) return false;
        if (languages.TryGetValue(Language, out var current) && current.TryGetValue(key, out var found)) { (text, language) = (found, Language); return true; }
        if (languages.TryGetValue(FallbackLanguage, out var english) && english.TryGetValue(key, out found)) { (text, language) = (found, FallbackLanguage); return true; }
        return false;
    }

    private bool LanguageExists(string code)
    {
        if (!Directory.Exists(_folder)) return false;
        foreach (var file in Directory.EnumerateFiles(_folder, "*.json"))
            if (Load(Path.GetFileNameWithoutExtension(file)) is { } sheet && sheet.ContainsKey(code)) return true;
        return false;
    }

    private Dictionary<string, Dictionary<string, string>>? Load(string sheet)
    {
        if (_sheets.TryGetValue(sheet, out var loaded)) return loaded;
        Dictionary<string, Dictionary<string, string>>? result = null;
        if (!IsSafeName(sheet)) _log?.Warning($"#Localization# Refused sheet name \"{sheet}\"");
        else
        {
            string path = Path.Combine(_folder, sheet + ".json");
            try
            {
                if (File.Exists(path))
                    result = JsonSerializer.Deserialize(File.ReadAllText(path), TextSheetJsonContext.Default.DictionaryStringDictionaryStringString);
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
            {
                _log?.Error($"#Localization# Could not read sheet {sheet}: {e.Message}");
            }
        }
        _sheets[sheet] = result;
        return result;
    }

    private static bool IsSafeName(string sheet) => sheet.Length > 0 && sheet.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
}
