/*
 * Checks how the static game tables are looked up, loaded and cleared. SetAndSave is handed a text
 * with its name and checksum and stores it in the preferences, while UseBundleInCache gets only
 * the name and checksum and finds the text in the preferences or the built-in source. AskedBundles
 * stands in for that source, and with a null text there is no built-in copy to fall back on.
 * GameDataReadAhead is shared by the whole process and matches an offer by string instance, so the
 * tests that offer tables use a string of their own and end with the offer taken.
 */
using Duskwold.Platform.Analytics;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Model;
using Duskwold.Server.Settings;
using Duskwold.Tests.Framework;

namespace Duskwold.Tests.Server;

public class StaticModelTests
{
    /// <summary>
    /// Only gems is marked premium, which gives GetPremiumResourceId its answer, and the row id
    /// "config" is the one GetConfiguration looks up.
    /// </summary>
    private const string Bundle = """{"gameData":{"resources":{"gems":{"id":"gems","premium":true},"gold":{"id":"gold"}},"config":{"config":{"id":"config"}}}}""";

    private static string Md5(string text) => new CallSecuritySigner("").Md5(text);

    /// <summary>
    /// The field bears the name of the root key in the bundle texts, gameData, so a text read into
    /// a Target lands in the model it already holds.
    /// </summary>
    private sealed class Target(IGameStaticModel model)
    {
        public IGameStaticModel gameData = model;
    }

    /// <summary>
    /// Gives the same text for any name and notes each name asked for, so a test must check Asked
    /// to know which bundle was wanted.
    /// </summary>
    private sealed class AskedBundles(string? text) : IBuiltInBundleSource
    {
        public List<string> Asked { get; } = [];

        public string? Read(string bundleName)
        {
            Asked.Add(bundleName);
            return text;
        }
    }

    [Fact]
    public void Every_lookup_of_a_missing_row_reports_it_and_gives_null()
    {
        using var harness = new ConnectionHarness(new ScriptedHttpHandler());
        var model = harness.Resolve<IGameStaticModel>();

        Assert.Null(model.GetResource("wood"));
        // Asked twice on purpose: a repeated miss is reported again, which is why the
        // Configuration report stands third in the list.
        Assert.Null(model.GetResource("wood"));
        Assert.Null(model.GetConfiguration());
        Assert.Null(model.GetPremiumResourceId());
        // A missing checksum gives an empty text, not null as the row lookups do.
        Assert.Equal("", model.GetCrc("x"));

        var missing = harness.Analytics.Errors.Where(e => e.Name == "MISSING_STATIC").ToList();
        Assert.Equal(4, missing.Count);
        Assert.All(missing, e => Assert.Equal(ESeverity.Critical, e.Severity));
        Assert.Equal("Missing static of type Resource with id wood", missing[0].Message);
        Assert.Equal("Missing static of type Configuration with id config", missing[2].Message);
    }

    /// <summary>The built-in text as a string of this test's own, so no other read ahead in the process offers it.</summary>
    private static string BuiltInText() => new([.. new EmbeddedBundleSource().Read(BuiltInBundle)!]);

    private const string BuiltInBundle = "duskwold_gamedata";

    /// <summary>The read ahead is offered as it begins, so the login may meet it before it ends: then it waits for it,
    /// rather than reading the same text beside it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tables_read_ahead_leave_the_model_as_reading_the_built_in_text_would(bool stillReading)
    {
        // Both harnesses get the same string instance, because the offer made below is found only
        // by that instance.
        var text = BuiltInText();
        using var read = new ConnectionHarness(new ScriptedHttpHandler(), builtInBundles: new AskedBundles(text));
        using var taken = new ConnectionHarness(new ScriptedHttpHandler(), builtInBundles: new AskedBundles(text));
        var readModel = read.Resolve<IGameStaticModel>();
        var takenModel = (DuskwoldGameStaticModel)taken.Resolve<IGameStaticModel>();
        var cities = takenModel.cities;

        // This model loads before anything is offered, so it has to read the text itself and can
        // serve as the yardstick. Loaded after the offer, it could take the tables meant for the
        // other model.
        Assert.True(readModel.UseBundleInCache(new Target(readModel), BuiltInBundle, Md5(text)));
        var reading = new TaskCompletionSource<IGameStaticModel?>();
        GameDataReadAhead.Offer(text, reading.Task);
        // The tables are read here in full. Only the moment the offered task completes is varied,
        // which keeps the unfinished case under the test's control.
        var offered = GameDataReadAhead.Read(text);
        if (!stillReading)
            reading.SetResult(offered);
        var ahead = new Thread(() =>
        {
            // In the unfinished case the login has to wait about this long for the task. In the
            // other case the result is already set, so TrySetResult does nothing where SetResult
            // would throw.
            Thread.Sleep(100);
            reading.TrySetResult(offered);
        });
        ahead.Start();
        Assert.True(takenModel.UseBundleInCache(new Target(takenModel), BuiltInBundle, Md5(text)));
        ahead.Join();

        // An offer can be taken once, and the model has already taken this one.
        Assert.Null(GameDataReadAhead.Take(text));
        // The same table object shows that the rows were handed over rather than read a second
        // time.
        Assert.Same(offered.cities, takenModel.cities);
        Assert.NotEmpty(takenModel.cities!);
        Assert.NotEmpty(takenModel.Resources);
        Assert.Null(cities);
        // Comparing the whole models as JSON covers the tables that are not checked by name above.
        Assert.Equal(Newtonsoft.Json.JsonConvert.SerializeObject(readModel), Newtonsoft.Json.JsonConvert.SerializeObject(takenModel));
    }

    /// <summary>An offer is taken only by a model that holds no rows, for the very text offered: a model holding rows
    /// merges the text into them as before, and an equal text that is another string is read as before.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_tables_read_ahead_are_not_taken_by_a_model_with_rows_or_for_another_text(bool holdsRows, bool anotherString)
    {
        var text = BuiltInText();
        // Copies the characters into a new string: equal text with an equal checksum, but not the
        // instance that was offered.
        var set = anotherString ? new string([.. text]) : text;
        using var harness = new ConnectionHarness(new ScriptedHttpHandler(), builtInBundles: new AskedBundles(set));
        var model = harness.Resolve<IGameStaticModel>();
        var target = new Target(model);
        const string rows = """{"gameData":{"resources":{"kept_row":{"id":"kept_row"}}}}""";
        // Gives the model one row of its own before the offer is made.
        if (holdsRows)
            Assert.True(model.SetAndSave(target, "b1", Md5(rows), rows));
        var read = GameDataReadAhead.Read(text);
        var offered = Task.FromResult<IGameStaticModel?>(read);
        GameDataReadAhead.Offer(text, offered);

        Assert.True(model.UseBundleInCache(target, BuiltInBundle, Md5(text)));

        // Getting the very task back shows that the model left it alone. It also removes the
        // offer, so none is left behind in the process.
        Assert.Same(offered, GameDataReadAhead.Take(text));
        Assert.NotNull(model.GetResource("gold"));
        // The earlier row survives the load, so the text was merged into the table and did not
        // replace it.
        Assert.Equal(holdsRows, model.TryGetResource("kept_row", out _));
        Assert.NotSame(read.cities, ((DuskwoldGameStaticModel)model).cities);
    }

    [Fact]
    public void A_downloaded_bundle_is_used_and_cached_only_when_it_parses_and_matches_its_checksum()
    {
        using var harness = new ConnectionHarness(new ScriptedHttpHandler(), builtInBundles: new AskedBundles(null));
        var model = harness.Resolve<IGameStaticModel>();
        var target = new Target(model);

        // The text parses, so the checksum alone causes the refusal, and nothing is written to the
        // preferences.
        Assert.False(model.SetAndSave(target, "b1", "0123456789abcdef0123456789abcdef", Bundle));
        Assert.False(harness.Preferences.HasKey("gdf"));

        Assert.True(model.SetAndSave(target, "b1", Md5(Bundle), Bundle));
        Assert.Equal("gems", model.GetPremiumResourceId());
        Assert.Equal(Bundle, harness.Preferences.GetString("gdf"));

        // Cut-off JSON with its own correct checksum, so here only the parsing can fail.
        const string broken = """{"gameData":{"resources":""";
        Assert.False(model.SetAndSave(target, "b2", Md5(broken), broken));
        // A refused bundle leaves the stored name, gdbn, and the stored text, gdf, as they were.
        Assert.Equal(("b1", Bundle), (harness.Preferences.GetString("gdbn"), harness.Preferences.GetString("gdf")));

        Assert.True(model.UseBundleInCache(target, "b1", Md5(Bundle)));
        // The checksum fits the stored text but the name does not, and there is no built-in copy
        // to use instead.
        Assert.False(model.UseBundleInCache(target, "b2", Md5(Bundle)));
    }

    /// <summary>A cached text that no longer has the checksum it was stored under is not used: the login downloads
    /// a fresh bundle.</summary>
    [Fact]
    public void A_cached_bundle_whose_text_no_longer_matches_the_checksum_is_rejected()
    {
        using var harness = new ConnectionHarness(new ScriptedHttpHandler(), builtInBundles: new AskedBundles(null));
        var model = harness.Resolve<IGameStaticModel>();
        var target = new Target(model);
        Assert.True(model.SetAndSave(target, "b1", Md5(Bundle), Bundle));
        const string changed = """{"gameData":{"resources":{"wood":{"id":"wood"}}}}""";
        // Changes the text alone. The stored name still matches, so the load gets as far as
        // comparing checksums.
        harness.Preferences.SetString("gdf", changed);

        using var log = new LogCapture();
        Assert.False(model.UseBundleInCache(target, "b1", Md5(Bundle)));

        Assert.Equal(["GameData cache file wrong CRC. Local=" + Md5(changed) + " Remote=" + Md5(Bundle) + " Requesting a new file."],
            log.Errors);
        // The changed text is refused before any of its rows reach the model.
        Assert.False(model.TryGetResource("wood", out _));
    }

    /// <summary>The gift amounts are texts beside the gift resources; a text that is no whole number must not cost the
    /// client its whole configuration.</summary>
    [Fact]
    public void The_configured_gift_values_are_read_as_texts()
    {
        // The value "1.5" would fail if the amounts were read as whole numbers, and the load would
        // fail with it.
        const string bundle = """{"gameData":{"config":{"config":{"id":"config","gift_resources":["gold","gems"],"gift_values":["100","1.5"]}}}}""";
        using var harness = new ConnectionHarness(new ScriptedHttpHandler(), builtInBundles: new AskedBundles(null));
        var model = harness.Resolve<IGameStaticModel>();

        Assert.True(model.SetAndSave(new Target(model), "b1", Md5(bundle), bundle));

        var config = Assert.IsType<DuskwoldConfigurationGameStaticModel>(model.GetConfiguration());
        Assert.Equal(["gold", "gems"], config.gift_resources);
        Assert.Equal(["100", "1.5"], config.gift_values);
    }

    [Fact]
    public void Clear_leaves_every_table_empty()
    {
        // The real game data is used because the small Bundle fills only two kinds of table.
        var text = BuiltInText();
        using var harness = new ConnectionHarness(new ScriptedHttpHandler(), builtInBundles: new AskedBundles(text));
        var model = (DuskwoldGameStaticModel)harness.Resolve<IGameStaticModel>();
        Assert.True(model.UseBundleInCache(new Target(model), BuiltInBundle, Md5(text)));
        // A function and not a stored array, so that each call asks the model again and the second
        // sees the state after Clear.
        IEnumerable<string>[] tables() =>
        [
            model.Crcs, model.InApps, model.InGames, model.Resources, model.Characters, model.Levelings, model.Items,
            model.Buildings, model.Inventories, model.Configurations, model.GachaSpins, model.Bundles, model.Arenas,
            model.QuestGroups, model.Quests, model.Chests,
        ];
        // Guards against a test that passes on a model that was empty all along. One filled table
        // is enough for it.
        Assert.Contains(tables(), table => table.Any());

        model.Clear();

        Assert.All(tables(), Assert.Empty);
        // Answers worked out from the rows must go too, not only the rows.
        Assert.Null(model.GetPremiumResourceId());
        Assert.Empty(model.GetResourcesArray());
    }

    [Fact]
    public void An_enciphered_built_in_copy_is_looked_up_with_its_suffix_and_deciphered()
    {
        var settings = new CoreServerSettings { EncryptedBundle = true };
        // Enciphered with the same settings object the harness receives, so that the model can
        // decipher it.
        var enciphered = settings.EncryptWithCallCipher(Bundle);
        var builtIn = new AskedBundles(enciphered);
        using var harness = new ConnectionHarness(new ScriptedHttpHandler(), settings, builtInBundles: builtIn);
        var model = harness.Resolve<IGameStaticModel>();

        // The checksum is that of the plain text, so it can only match after deciphering.
        Assert.True(model.UseBundleInCache(new Target(model), "b1", Md5(Bundle)));
        // The model asks once, adding "-v2" to the name it was given.
        Assert.Equal(["b1-v2"], builtIn.Asked);
        Assert.NotNull(model.GetResource("gold"));
    }
}
