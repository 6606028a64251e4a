/*
 * Checks how inbox texts, message types and statistics turn their stored fields into what a player
 * reads. The constructor writes two small text tables into a temporary folder that Localization
 * loads from, and Dispose deletes it.
 */
using Duskwold.Engine.Localization;
using Duskwold.Server.Model;
using Duskwold.Tests.Framework;

namespace Duskwold.Tests.Entities;

public sealed class InboxModelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so a fresh GUID keeps cases from sharing or
    /// deleting one another's folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "duskwold-texts-" + Guid.NewGuid().ToString("N"));

    public InboxModelTests()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "MESSAGES.json"), """{ "EN": { "WELCOME": "Welcome" } }""");
        File.WriteAllText(Path.Combine(_folder, "EVENTS.json"), """{ "EN": { "WON": "You won" }, "ES": { "WON": "Has ganado" } }""");
    }

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// A key without a slash is looked up in MESSAGES, and "EVENTS/WON" names table and entry, with
    /// further parts ignored. Untranslated texts carry their own translations, matched whatever the
    /// case of the language code; French has none here and falls back to English.
    /// </summary>
    [Theory]
    [InlineData(true, "WELCOME", "EN", "Welcome")]
    [InlineData(true, "EVENTS/WON", "ES", "Has ganado")]
    [InlineData(true, "EVENTS/WON/extra", "EN", "You won")]
    [InlineData(false, "", "ES", "Hola")]
    [InlineData(false, "", "FR", "Hello")]
    public void A_message_text_is_looked_up_by_key_or_taken_for_the_language(bool translate, string key, string language, string expected)
    {
        var localization = new Localization(_folder);
        localization.SetLanguage(language);
        var text = new TextType { translate = translate, key = key, translations = new() { ["en"] = "Hello", ["es"] = "Hola" } };
        Assert.Equal(expected, text.GetText(localization));
    }

    [Fact]
    public void A_translated_text_without_a_key_is_logged_and_empty()
    {
        using var log = new LogCapture();
        Assert.Equal("", new TextType { translate = true }.GetText(new Localization(_folder)));
        Assert.Single(log.Errors);
    }

    /// <summary>
    /// Unknown names read as NONE. So does "4", although .NET's enum parsing would by default
    /// accept a number.
    /// </summary>
    [Theory]
    [InlineData("friend_request", Message.MessageType.FRIEND_REQUEST)]
    [InlineData("REWARDS", Message.MessageType.REWARDS)]
    [InlineData("postcard", Message.MessageType.NONE)]
    [InlineData("4", Message.MessageType.NONE)]
    public void A_message_type_is_read_ignoring_case(string type, Message.MessageType expected) =>
        Assert.Equal(expected, new Message { type = type }.GetMessageType());

    [Theory]
    [InlineData("", "12")]
    [InlineData(null, "12")]
    [InlineData("gold", "gold")]
    public void A_statistic_without_text_reads_as_its_whole_number(string? text, string expected) =>
        Assert.Equal(expected, new StatisticsDynamicModel { int_value = 12, string_value = text }.GetStringValue());
}
