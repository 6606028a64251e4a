/*
 * Checks how texts are found by key, sheet and language, how placeholders are filled, and how
 * lookups behave when a key, sheet or language is missing. The constructor writes three small
 * sheets to a temporary folder and collects what the log reports; Dispose deletes the folder.
 * xUnit builds a new instance for each test case, so no folder, log or warning list is shared
 * between cases. Two tests read the shipped texts under content/texts instead, so they depend on
 * the repository layout around the build output.
 */
using System.Globalization;

namespace Duskwold.Engine.Tests.Localization;

public sealed class LocalizationTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("duskwold-texts").FullName;
    private readonly Log _log = new();
    private readonly List<string> _warnings = new();

    public LocalizationTests()
    {
        _log.MessageLogged += entry => _warnings.Add(entry.Message);
        // ES lacks ONLY_EN, which makes the fallback to English visible, and GEMS has no
        // GEMS_SINGLE beside it, so a count of one must keep its plural.
        File.WriteAllText(Path.Combine(_folder, "UI.json"), """{ "EN": { "OK": "OK", "HELLO": "Hello {0}, {1} left", "ONLY_EN": "English", "WORKERS": "Needs {0} workers", "WORKERS_SINGLE": "Needs {0} worker", "GEMS": "{0} gems" }, "ES": { "OK": "Vale", "HELLO": "Hola {0}, quedan {1}" } }""");
        File.WriteAllText(Path.Combine(_folder, "MESSAGES.json"), """{ "EN": { "WELCOME": "Welcome" } }""");
        // Not valid JSON on purpose: a lookup in this sheet must give back the key instead of
        // throwing.
        File.WriteAllText(Path.Combine(_folder, "BROKEN.json"), "{ not json");
    }

    /// <summary>
    /// Each call gives a new object that starts without a chosen language, so a test about
    /// remembered state must keep one instance.
    /// </summary>
    private Engine.Localization.Localization Texts() => new(_folder, "UI", _log);

    /// <summary>
    /// A sheet can be named by the argument or by a prefix in the key, as in MESSAGES/WELCOME; with
    /// neither, UI from the constructor is used.
    /// </summary>
    [Theory]
    [InlineData("OK", null, "OK")]
    [InlineData("WELCOME", "MESSAGES", "Welcome")]
    [InlineData("MESSAGES/WELCOME", null, "Welcome")]
    [InlineData("NOPE", null, "NOPE")]
    [InlineData("NOPE", "MISSING_SHEET", "NOPE")]
    [InlineData("KEY", "../UI", "KEY")]
    [InlineData("KEY", "BROKEN", "KEY")]
    public void Keys_resolve_by_sheet_and_missing_ones_show_as_the_key(string key, string? sheet, string expected) =>
        Assert.Equal(expected, Texts().Get(key, sheet));

    [Fact]
    public void A_missing_key_is_logged_once()
    {
        // Both lookups go through one instance, because the second must stay silent on account of
        // the first.
        var texts = Texts();
        texts.Get("NOPE");
        texts.Get("NOPE");
        Assert.Single(_warnings, w => w.Contains("NOPE"));
        Assert.False(texts.Has("NOPE"));
    }

    [Fact]
    public void Switching_language_falls_back_to_english_per_key_and_refuses_unknown_languages()
    {
        var texts = Texts();
        // The code is accepted in lower case and reads back as ES; the refused XX below leaves
        // that choice in place.
        Assert.True(texts.SetLanguage("es"));
        Assert.Equal("Vale", texts.Get("OK"));
        Assert.Equal("English", texts.Get("ONLY_EN"));
        Assert.False(texts.SetLanguage("XX"));
        Assert.Equal("ES", texts.Language);
    }

    [Fact]
    public void Formats_fill_placeholders_and_survive_a_mismatch()
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var texts = Texts();
            Assert.Equal("Hello Ana, 1,500 left", texts.Format("HELLO", null, "Ana", 1500.ToString("N0", CultureInfo.InvariantCulture)));
            // HELLO needs two arguments and gets one, so the raw text comes back with its
            // placeholders instead of an exception.
            Assert.Equal("Hello {0}, {1} left", texts.Format("HELLO", null, "only one"));
        }
        finally
        {
            // Restored even when an assertion fails, so the changed culture does not leak into
            // later work on this thread.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>A count of one takes the text's singular form where it has one, whether the count comes as a number or
    /// already written; any other count, and a text with no singular form, keep the plural.</summary>
    [Theory]
    [InlineData("WORKERS", 1, "Needs 1 worker")]
    [InlineData("WORKERS", 1.0, "Needs 1 worker")]
    [InlineData("WORKERS", "1", "Needs 1 worker")]
    [InlineData("WORKERS", 0, "Needs 0 workers")]
    [InlineData("WORKERS", 2, "Needs 2 workers")]
    [InlineData("WORKERS", 2.0, "Needs 2 workers")]
    [InlineData("WORKERS", "11", "Needs 11 workers")]
    [InlineData("UI/WORKERS", 1, "Needs 1 worker")]
    [InlineData("GEMS", 1, "1 gems")]
    public void A_count_of_one_takes_the_singular_form_where_there_is_one(string key, object count, string expected) =>
        Assert.Equal(expected, Texts().Format(key, null, count));

    [Fact]
    public void The_shipped_common_sheet_has_the_time_units_in_english_and_spanish()
    {
        // Five steps up lead from the build output (configuration and framework folders, bin,
        // project, tests) to the repository root.
        string folder = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "content", "texts");
        var texts = new Engine.Localization.Localization(folder, "COMMON");
        Assert.All(new[] { "CM_DAY", "CM_HOUR", "CM_MINUTE", "CM_SECOND" }, key => Assert.True(texts.Has(key) && texts.Has(key + "S"), key));
        Assert.True(texts.SetLanguage("ES"));
        Assert.Equal("días", texts.Get("CM_DAYS"));
    }

    /// <summary>Every singular form shipped beside a plural (a quest's lone singular is picked by its key) has no
    /// placeholder the plural does not have, so either fills from the same arguments.</summary>
    [Fact]
    public void Every_shipped_singular_form_fills_from_its_plurals_arguments()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "content", "texts");
        var singles = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "*.json"))
        {
            var sheet = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(File.ReadAllText(file))!;
            foreach (var (language, texts) in sheet)
                foreach (var (key, singular) in texts.Where(t => t.Key.EndsWith(Engine.Localization.Localization.SingularSuffix, StringComparison.Ordinal)))
                {
                    // WORKERS_SINGLE is looked up as WORKERS in the same language; a singular
                    // without a plural is skipped and not counted.
                    if (!texts.TryGetValue(key[..^Engine.Localization.Localization.SingularSuffix.Length], out var pluralText)) continue;
                    singles++;
                    // A singular holding {1} beside a plural with only {0} fails here.
                    Assert.All(System.Text.RegularExpressions.Regex.Matches(singular, @"\{\d\}").Select(m => m.Value), p => Assert.Contains(p, pluralText));
                }
        }
        // Without this the test would pass on a folder that holds no pairs at all.
        Assert.True(singles > 0);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
