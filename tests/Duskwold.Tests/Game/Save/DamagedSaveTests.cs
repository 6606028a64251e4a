using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;
using Duskwold.Game.Save;
using Duskwold.Modules.Cities.Persistence;
using Duskwold.Server.Save;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Game.Save;

/// <summary>A saved game with one record that cannot be read: the record alone is left as a new game has it, with a
/// line naming it, and the rest of that copy is read.</summary>
public sealed class DamagedSaveTests
{
    private readonly List<string> _lines = [];
    private readonly GameSaveSerializerService<DuskwoldGamePersistentModel> _serializer;
    private readonly IJsonSystem _json = new JsonSystem(new JsonTypeBinder());

    public DamagedSaveTests()
    {
        var log = new Log();
        log.MessageLogged += entry => _lines.Add(entry.Message);
        var container = new DiContainer(log: log);
        container.BindInstance(log);
        container.BindInstance(_json);
        container.Bind<GameSaveSerializerService<DuskwoldGamePersistentModel>>().AsSingle();
        _serializer = container.Resolve<GameSaveSerializerService<DuskwoldGamePersistentModel>>();
    }

    /// <summary>A played game: a few sections hold something, so what is kept can be told from a new game.</summary>
    private static DuskwoldGamePersistentModel Played()
    {
        var document = new DuskwoldGamePersistentModel
        {
            timestamp = 777, saveSequence = 41, dig = "{\"cells\":[]}",
            cities = new DuskwoldCitiesSaveModel { normalCityId = "CITY_02", currentCityLevelId = "CITY_02" },
        };
        document.versions!.versions.Add(new() { major = 1, minor = 2, patch = 3, claimed = true, eligible = true });
        document.witch!.betsDone = 12;
        return document;
    }

    /// <summary>Every section of the document's layout, so a new section is covered by itself.</summary>
    public static TheoryData<string> Sections => [.. DuskwoldSaveDocumentLayout.Slots.Select(slot => slot.Key)];

    [Theory]
    [MemberData(nameof(Sections))]
    public void A_section_that_cannot_be_read_is_left_as_a_new_game_has_it_and_the_rest_of_the_copy_is_used(string section)
    {
        var played = JObject.Parse(_json.SerializeObject(Played()));
        var text = (JObject)played.DeepClone();
        // a value of the other kind: a text where the section is a record, a record where it is a text
        text[section] = typeof(DuskwoldGamePersistentModel).GetField(section)!.FieldType == typeof(string) ? new JObject() : "x";

        Assert.Equal(eSaveRead.Document, _serializer.Read(text.ToString(), out var read));

        var back = JObject.Parse(_json.SerializeObject(read));
        var fresh = JObject.Parse(_json.SerializeObject(new DuskwoldGamePersistentModel()));
        Assert.Equal(fresh[section]!.ToString(), back[section]!.ToString());
        foreach (var other in played.Properties().Where(p => p.Name != section))
            Assert.Equal(other.Value.ToString(), back[other.Name]!.ToString());
        Assert.Contains(_lines, line => line.StartsWith("#Save# The save's \"" + section + "\" could not be read", StringComparison.Ordinal));
    }

    [Theory]
    // beyond the field's range, and the wrong type
    [InlineData("witch", """{"betsDone":1e308,"decks":[{"id":"MAJOR","fullDeck":{"SUN":2}}]}""", "witch.betsDone", "betsDone", "0", "decks[0].fullDeck.SUN", "2")]
    [InlineData("rotatingEvents", """{"currentEventId":"RUN_7","currentEventProgress":1e12}""", "rotatingEvents.currentEventProgress", "currentEventProgress", "0", "currentEventId", "RUN_7")]
    [InlineData("rotatingEvents", """{"currentEventId":"RUN_7","hasPremiumPass":"yes"}""", "rotatingEvents.hasPremiumPass", "hasPremiumPass", "False", "currentEventId", "RUN_7")]
    // a list with a number in it loses that element alone
    [InlineData("mail", """{"mails":[{"id":"a","type":"gift"},5,{"id":"b","type":"gift"}]}""", "mail.mails[1]", "mails[1].id", "b", "mails[0].id", "a")]
    // numbers and states no screen can show
    [InlineData("castleCurrencies", """{"currencies":[{"currencyType":"gold","amount":"NaN"},{"currencyType":"wood","amount":12}]}""",
        "castleCurrencies.currencies[0].amount", "currencies[0].amount", "0", "currencies[1].amount", "12")]
    [InlineData("castleCurrencies", """{"currencies":[{"currencyType":"gold","amount":"Infinity"}]}""", "castleCurrencies.currencies[0].amount", "currencies[0].amount", "0",
        "currencies[0].currencyType", "gold")]
    [InlineData("dungeons", """{"dungeons":[{"id":"DUNGEON_TUT_A","state":99,"difficulty":3}]}""", "dungeons.dungeons[0].state", "dungeons[0].state", "0", "dungeons[0].difficulty", "3")]
    public void A_record_that_cannot_be_read_is_left_out_and_the_rest_of_its_section_is_used(string section, string damaged, string named, string leftPath,
        string leftValue, string keptPath, string keptValue)
    {
        var text = JObject.Parse(_json.SerializeObject(Played()));
        text[section] = JObject.Parse(damaged);

        Assert.Equal(eSaveRead.Document, _serializer.Read(text.ToString(), out var read));

        var back = JObject.Parse(_json.SerializeObject(read));
        Assert.Equal((leftValue, keptValue), (back[section]!.SelectToken(leftPath)!.ToString(), back[section]!.SelectToken(keptPath)!.ToString()));
        Assert.Equal("CITY_02", (string?)back["cities"]!["normalCityId"]);
        Assert.Contains(_lines, line => line.StartsWith("#Save# The save's \"" + named + "\" could not be read", StringComparison.Ordinal));
    }
}
