/*
 * Checks how the game's save document is created, written and loaded section by section. The
 * generator and loader tests run on SaveDocumentFixture, which records the module calls, and
 * compare the section keys it reports with the orders its Sections declare. A second group needs
 * no fixture: Bind hands planted sections straight to DuskwoldSaveSections, and the tests read
 * which sections were kept, what was logged and what was refused with an exception. The planted
 * classes differ only in key, model type, declared places and overridden passes, so each one
 * triggers a single rule.
 */
using Duskwold.Engine;
using Duskwold.Framework.Json;
using Duskwold.Game.Save;
using Duskwold.Modules.Castle.Persistence;
using Duskwold.Modules.ChestPaths.Persistence;
using Duskwold.Modules.Cities.Persistence;
using Duskwold.Modules.Heroes.Persistence;
using Duskwold.Modules.Mine.Persistence;
using Duskwold.Server.Save;
using Duskwold.Tests.Save;

namespace Duskwold.Tests.Game.Save;

public class SaveDocumentTests
{
    /// <summary>The sections and load steps a load runs, in their declared order: every section, then what runs after.</summary>
    private static IEnumerable<string> LoadOrder(SaveDocumentFixture fixture) =>
        fixture.Sections.Loaded.Concat(fixture.Sections.AfterLoaded).Select(s => s.Key);

    /// <summary>
    /// Holds for one run over the sections: call it before a second save on the same fixture. The
    /// keys prove the order, and the plain call count fails the check when a module is called more
    /// often than its one section.
    /// </summary>
    private static void AskedEverySectionOnceInItsOrder(SaveDocumentFixture fixture)
    {
        Assert.Equal(fixture.Sections.Saved.Select(s => s.Key), fixture.SectionKeys());
        Assert.Equal(fixture.Sections.Saved.Count, fixture.ModuleCalls.Count());
    }

    /// <summary>What the load order rests on: the statistics and the timers first (the others read them), the castle's
    /// currencies just before the cities (which load every amount when a city opens), the resource deck once the quests
    /// are loaded and before the managers and the castle read it; and every section of the game in the save and in
    /// the load once, each at a key of its own.</summary>
    [Fact]
    public void The_declared_orders_load_each_section_after_what_it_reads_and_hold_every_section_once()
    {
        // Keys are compared by position in the flat load list, which holds the load steps as well
        // as the sections.
        using var fixture = new SaveDocumentFixture();
        var load = fixture.Sections.Loaded.Select(s => s.Key).ToList();

        Assert.Equal(["globalStatistics", "timers"], load.Take(2));
        // Asks for direct neighbours, not just an earlier place: with the cities at index 7 the
        // currencies must be at 6, so nothing can be put between the two.
        Assert.Equal(load.IndexOf("cities") - 1, load.IndexOf("castleCurrencies"));
        Assert.True(load.IndexOf("globalQuests") < load.IndexOf("resourceDeck"));
        Assert.True(load.IndexOf("resourceDeck") < Math.Min(load.IndexOf("managers"), load.IndexOf("castle")));
        // Reflection finds the concrete section classes in the assembly of the document model, so
        // a new section class that never reaches the save order makes the counts differ. Load
        // steps are also ISaveSection but write nothing, so they are taken out first.
        var sections = typeof(DuskwoldGamePersistentModel).Assembly.GetTypes()
            .Where(t => typeof(ISaveSection).IsAssignableFrom(t) && !t.IsAbstract && !typeof(LoadStep).IsAssignableFrom(t)).ToList();
        Assert.Equal(sections.Count, fixture.Sections.Saved.Count);
        // Both sides are sorted because the save and the load run in different orders; only the
        // membership has to agree. Steps are dropped from the load side by looking each key up.
        Assert.Equal(fixture.Sections.Saved.Select(s => s.Key).Order(), load.Where(k => fixture.Sections.Find(k) is not LoadStep).Order());
        Assert.Equal(load.Count, load.Distinct().Count());
    }

    [Theory]
    [InlineData(null, "CITY_01")]
    [InlineData("CITY_02", "CITY_02")]
    public void A_new_document_is_version_9_on_the_initial_city(string? initialCity, string expected)
    {
        using var fixture = new SaveDocumentFixture(withModules: false);
        // A null row leaves the variable unset, so CITY_01 has to come from the generator's own
        // fallback.
        if (initialCity != null)
            fixture.SetTextVariable("INITIAL_CITY", initialCity);

        var document = fixture.Generator.CreateNewPersistentModel();

        Assert.Equal(9, document.version);
        Assert.Equal(0, document.timestamp);
        Assert.Equal(expected, document.cities!.normalCityId);
        Assert.Equal(expected, document.cities.currentCityLevelId);
        Assert.Null(document.gemsMultipliers);
        Assert.Null(document.chestPaths);
        Assert.Null(document.dig);
        Assert.NotNull(document.versions);
    }

    [Fact]
    public void Generating_asks_every_module_in_order_and_fills_the_live_document()
    {
        using var fixture = new SaveDocumentFixture { Now = 4321 };
        // Starts below the current version, so the 9 asserted later must be written by the save
        // and cannot be the model's default.
        fixture.Live.version = 8;
        fixture.Live.dig = "{\"board\":1}";
        fixture.Live.chestPath = new ChestPathSaveModel();
        // a closed mine writes what the document holds
        Recorder.Of(fixture.Port<IDigPersistenceService>()).Answers["Save"] = args => args[0];

        var document = fixture.Generator.GeneratePersistentModel();

        Assert.Same(fixture.Live, document);
        AskedEverySectionOnceInItsOrder(fixture);
        Assert.Equal(4321, document.timestamp);
        Assert.Equal(9, document.version);
        Assert.NotNull(document.gemsMultipliers);
        Assert.NotNull(document.chestPaths);
        Assert.Equal("{\"board\":1}", document.dig);
        // A save leaves the obsolete single path where it is; the move into the list happens when
        // a document is loaded.
        Assert.NotNull(document.chestPath);
    }

    /// <summary>A build aside runs every section as a save does, into a document of its own: the live one keeps its
    /// stamps and every record it holds.</summary>
    [Fact]
    public void Building_aside_asks_every_module_in_order_and_leaves_the_live_document_as_it_was()
    {
        // These stamps differ from what a save at 4321 writes (version 9, time 4321), so a build
        // that touched the live document would show up in the field comparison.
        using var fixture = new SaveDocumentFixture { Now = 4321 };
        (fixture.Live.version, fixture.Live.timestamp, fixture.Live.saveSequence) = (8, 1000, 5);
        fixture.Live.dig = "{\"board\":1}";
        fixture.Live.heroes = new HeroesSaveModel();
        Recorder.Of(fixture.Port<IDigPersistenceService>()).Answers["Save"] = args => args[0];
        var fields = typeof(DuskwoldGamePersistentModel).GetFields();
        // Snapshot of the live document's public fields by name. A record class without its own
        // Equals is compared by reference, so replacing a record counts as a change even when the
        // new one has equal content.
        var held = fields.ToDictionary(f => f.Name, f => f.GetValue(fixture.Live));

        var aside = fixture.Generator.BuildAside();

        Assert.NotSame(fixture.Live, aside);
        AskedEverySectionOnceInItsOrder(fixture);
        // Time and version are stamped anew, while the save sequence is carried over as it was:
        // building aside does not count as a save.
        Assert.Equal((4321, 9, 5L), (aside.timestamp, aside.version, aside.saveSequence));
        Assert.Equal("{\"board\":1}", aside.dig);
        // Collects the names of changed fields instead of a yes or no, so a failure says which
        // member was touched.
        Assert.Empty(fields.Where(f => !Equals(held[f.Name], f.GetValue(fixture.Live))).Select(f => f.Name));
        // A normal save afterwards still returns the live instance, so the document built aside
        // has not taken its place.
        Assert.Same(fixture.Live, fixture.Generator.GeneratePersistentModel());
    }

    /// <summary>
    /// The latest time is the greatest of the old stamp, the old latest time and now, while the
    /// timestamp follows the clock even backwards. With stamp 3000, latest 5000 and now 2000 the
    /// document gets timestamp 2000 and latest 5000. In the second row the old latest is 0, so the
    /// old stamp of 5000 wins.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 2000, 2000)]
    [InlineData(5000, 0, 2000, 5000)]
    [InlineData(3000, 5000, 2000, 5000)]
    [InlineData(3000, 5000, 6000, 6000)]
    public void A_save_stamps_the_time_now_and_keeps_the_latest_time_the_game_has_seen(int stamp, int latest, int now, int expected)
    {
        using var fixture = new SaveDocumentFixture(withModules: false) { Now = now };
        (fixture.Live.timestamp, fixture.Live.latestTimestamp) = (stamp, latest);

        var document = fixture.Generator.GeneratePersistentModel();

        Assert.Equal((now, expected), (document.timestamp, document.latestTimestamp));
    }

    [Fact]
    public void Modules_that_are_not_running_keep_their_sub_documents()
    {
        // Without modules a section has nobody to ask and must hand back the record the document
        // holds. The same instance is expected, since an empty replacement would wipe the player's
        // data on the next write.
        using var fixture = new SaveDocumentFixture(withModules: false);
        var heroes = new HeroesSaveModel();
        fixture.Live.heroes = heroes;

        var document = fixture.Generator.GeneratePersistentModel();

        Assert.Same(heroes, document.heroes);
        // The version compensation service is called even with the modules left out, so the list
        // is not empty here.
        Assert.Equal(["IVersionCompensationPersistenceService.Save"], fixture.ModuleCalls);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(8)]
    [InlineData(6)]
    public async Task Loading_feeds_the_modules_in_order_with_the_document_version_while_saves_are_held_off(int version)
    {
        using var fixture = new SaveDocumentFixture();
        // The flag is down again once the load returns, so it is sampled from inside the module
        // calls. Two watched modules with one call each give exactly two entries.
        var loadingSeen = new List<bool>();
        foreach (var port in new object[] { fixture.Port<IHeroesPersistenceService>(), fixture.Port<IDuskwoldCityPersistenceService>() })
            Recorder.Of(port).OnEveryCall = () => loadingSeen.Add(fixture.SaveService.IsLoading);

        await fixture.Loader.LoadPersistentData(new DuskwoldGamePersistentModel { version = version }, CancellationToken.None);

        Assert.Equal(LoadOrder(fixture), fixture.SectionKeys());
        Assert.Equal(LoadOrder(fixture).Count(), fixture.ModuleCalls.Count());
        // the modules whose documents changed shape are told the document's version
        Assert.Contains($"IMailSystem.LoadPersistentModel {version}", fixture.ModuleCalls);
        // The version is passed on as the document states it, not raised to the current one first;
        // a module needs the old number to read an old shape.
        Assert.Contains($"ICastleImprovementsPersistenceService.Load {version}", fixture.ModuleCalls);
        Assert.Contains($"IHeroesPersistenceService.Load {version}", fixture.ModuleCalls);
        Assert.Equal([true, true], loadingSeen);
        Assert.False(fixture.SaveService.IsLoading);
    }

    [Fact]
    public async Task A_cancellation_during_the_city_load_skips_the_rest_and_clears_the_loading_flag()
    {
        using var fixture = new SaveDocumentFixture();
        using var restart = new CancellationTokenSource();
        // The restart is requested while the city module is loading, and that module still
        // finishes normally. The loader therefore has to look at the token itself before it goes
        // on to the next section.
        Recorder.Of(fixture.Port<IDuskwoldCityPersistenceService>()).Answers["Load"] = _ =>
        {
            restart.Cancel();
            return Task.CompletedTask;
        };

        // Returns without throwing: a cancelled load ends quietly, unlike the load with a failing
        // module below.
        await fixture.Loader.LoadPersistentData(new DuskwoldGamePersistentModel(), restart.Token);

        // TakeWhile stops just before the cities, so their key is appended again: the section that
        // was running counts as asked, and nothing after it does, including the steps that follow
        // the load.
        Assert.Equal(LoadOrder(fixture).TakeWhile(k => k != "cities").Append("cities"), fixture.SectionKeys());
        Assert.False(fixture.SaveService.IsLoading);
    }

    [Fact]
    public async Task A_module_that_throws_ends_the_load_and_clears_the_loading_flag()
    {
        using var fixture = new SaveDocumentFixture();
        Recorder.Of(fixture.Port<IHeroesPersistenceService>()).Answers["Load"] =
            _ => throw new InvalidOperationException("broken heroes");

        // The module's exception reaches the caller with its own type, and the flag must still
        // come down; left up, it would go on reporting a load that has ended.
        await Assert.ThrowsAsync<InvalidOperationException>(() =>
            fixture.Loader.LoadPersistentData(new DuskwoldGamePersistentModel(), CancellationToken.None));

        // The chest paths come later than the heroes in the load order, so the missing call shows
        // that the load stopped at the failure.
        Assert.DoesNotContain("IChestPathPersistenceService.Load", fixture.ModuleCalls);
        Assert.False(fixture.SaveService.IsLoading);
    }

    // chestPaths: null, an empty list, or one path; chestPath: the obsolete single path or none
    [Theory]
    [InlineData(null, true, 1, true)]
    [InlineData(0, true, 1, true)]
    [InlineData(0, false, 0, false)]
    [InlineData(1, true, 1, false)]
    public void The_old_single_chest_path_moves_into_the_list_when_the_list_is_missing_or_empty(
        int? listed, bool single, int expected, bool migrated)
    {
        // Two separate instances, so that Assert.Same can tell which of them ended up in the list.
        var old = new ChestPathSaveModel();
        var kept = new ChestPathSaveModel();
        var document = new DuskwoldGamePersistentModel
        {
            version = 8,
            chestPath = single ? old : null,
            chestPaths = listed == null ? null : new ChestPathsSaveModel { chests = listed == 1 ? [kept] : [] },
        };

        // With an empty list and an old path the result holds the old path; with one listed path
        // that one stays alone and the old path is ignored. With neither, the result is an empty
        // list, not null, which is why its count can be read.
        var paths = DuskwoldPersistentModelLoadService.ChestPathsOf(document);

        Assert.Equal(expected, paths.chests!.Count);
        if (expected == 1)
            Assert.Same(migrated ? old : kept, paths.chests[0]);
    }

    [Fact]
    public void The_whole_document_round_trips_through_the_json_system()
    {
        var json = new JsonSystem(new JsonTypeBinder());
        var document = new DuskwoldGamePersistentModel
        {
            timestamp = 777,
            dig = "{\"cells\":[]}",
            cities = new DuskwoldCitiesSaveModel { normalCityId = "CITY_01", currentCityLevelId = "CITY_02" },
            chestPaths = new ChestPathsSaveModel { chests = [new ChestPathSaveModel()] },
        };
        // Neither the version nor the versions record is set above: a newly constructed model
        // brings both, and the text is expected to carry that default 9.
        document.versions!.versions.Add(new() { major = 1, minor = 2, patch = 3, claimed = true, eligible = true });

        var text = json.SerializeObject(document);
        var back = new DuskwoldGamePersistentModel();
        json.PopulateObject(text, back);

        // Comparing the two texts covers the whole document without needing equality on each
        // model. A member lost while populating would make the second text differ.
        Assert.Equal(text, json.SerializeObject(back));
        Assert.Contains("\"version\":9", text);
        Assert.Contains("\"gemsMultipliers\":null", text);
        Assert.DoesNotContain("$type", text);
    }

    /// <summary>A planted section that saves what the document held, under its key; the second also loads.</summary>
    private abstract class Planted<TModel>(string key) : SaveSection<TModel> where TModel : class
    {
        public override string Key => key;

        public override TModel? Save(TModel? loaded) => loaded;
    }

    /// <summary>
    /// Overriding Load, even with an empty body, makes a section take part in the load order; here
    /// it completes at once and reads nothing.
    /// </summary>
    private abstract class PlantedLoading<TModel>(string key) : Planted<TModel>(key) where TModel : class
    {
        public override ValueTask Load(TModel? model, SaveLoadContext context) => default;
    }

    /// <summary>
    /// Generic over the model, so one class can claim a key with the matching model type or with a
    /// wrong one.
    /// </summary>
    [SavePlace(Save = 10, Load = 10)]
    private sealed class Section<TModel>(string key) : Planted<TModel>(key) where TModel : class;

    [Fact]
    public void A_section_the_document_has_no_member_for_or_one_bound_twice_is_logged_and_left_out()
    {
        // In turn: a key with no member, a key whose member has another type, a good section, and
        // a second one for the same key. The two good ones also share place 10, yet no exception
        // follows, so the double binding is dropped before places are compared.
        var (sections, heard) = Bind(new Section<CastleSaveModel>("stray"), new Section<HeroesSaveModel>("castle"), new Section<CastleSaveModel>("castle"),
            new Section<CastleSaveModel>("castle"));

        Assert.IsType<Section<CastleSaveModel>>(sections.Find("castle"));
        Assert.Null(sections.Find("stray"));
        Assert.Equal(
        [
            "#Save# The save document has no place for Section`1 (\"stray\"); it is left out.",
            "#Save# The save document has no place for Section`1 (\"castle\"); it is left out.",
            "#Save# \"castle\" is bound twice; Section`1 is left out.",
        ], heard);
    }

    /// <summary>
    /// The listener is attached before the sections are built because their constructor does the
    /// checking and logging. Exceptions from it pass through to the caller.
    /// </summary>
    private static (DuskwoldSaveSections Sections, List<string> Heard) Bind(params ISaveSection[] sections)
    {
        var log = new Log();
        var heard = new List<string>();
        log.MessageLogged += entry => heard.Add(entry.Message);
        return (new DuskwoldSaveSections([.. sections], log), heard);
    }

    /// <summary>Planted sections of two members of the document, whose declared load dependency goes against their keys.</summary>
    [SavePlace(Save = 10, Load = 10)]
    [LoadAfter("heroes")]
    private sealed class CastleAfterHeroes() : PlantedLoading<CastleSaveModel>("castle");

    [SavePlace(Save = 20, Load = 20)]
    private sealed class PlantedHeroes() : PlantedLoading<HeroesSaveModel>("heroes");

    /// <summary>
    /// Together with CastleAfterHeroes this closes a circle of load dependencies, although the
    /// places 10 and 20 alone would give a valid order.
    /// </summary>
    [SavePlace(Save = 20, Load = 20)]
    [LoadAfter("castle")]
    private sealed class HeroesAfterCastle() : PlantedLoading<HeroesSaveModel>("heroes");

    /// <summary>
    /// Clashes with the castle only in the save, at 10; its load place of 30 is free, so the
    /// refusal must name the Save order.
    /// </summary>
    [SavePlace(Save = 10, Load = 30)]
    private sealed class HeroesAtTheCastlesSavePlace() : Planted<HeroesSaveModel>("heroes");

    [Fact]
    public void A_declared_load_dependency_wins_over_the_keys_of_the_load_alone()
    {
        var (sections, heard) = Bind(new CastleAfterHeroes(), new PlantedHeroes());

        // By number the castle (10) comes before the heroes (20) in both passes. The dependency
        // turns that round for the load and leaves the save alone.
        Assert.Equal(["castle", "heroes"], sections.Saved.Select(s => s.Key));
        Assert.Equal(["heroes", "castle"], sections.Loaded.Select(s => s.Key));
        Assert.Empty(heard);
    }

    [Fact]
    public void Sections_that_load_after_each_other_are_refused_with_their_keys()
    {
        // A loop has no valid order to fall back on, so building the sections throws instead of
        // logging and leaving one out. The message starts and ends at the same key to show the
        // whole circle.
        var failure = Assert.Throws<InvalidOperationException>(() => Bind(new CastleAfterHeroes(), new HeroesAfterCastle()));

        Assert.Equal("The save's Load order goes round a loop: \"castle\" after \"heroes\" after \"castle\"", failure.Message);
    }

    [Fact]
    public void Two_sections_at_one_key_of_a_pass_are_refused_with_their_names()
    {
        var failure = Assert.Throws<InvalidOperationException>(() => Bind(new CastleAfterHeroes(), new HeroesAtTheCastlesSavePlace()));

        Assert.Equal("CastleAfterHeroes (\"castle\") and HeroesAtTheCastlesSavePlace (\"heroes\") both take place 10 of the save's Save order", failure.Message);
    }

    /// <summary>A section with no key in the save; one that loads or runs after the load with no key there; a load
    /// step with no key in either.</summary>
    private sealed class UnplacedSection() : Planted<CastleSaveModel>("castle");

    /// <summary>
    /// Has a place in the save but none in the load it takes part in.
    /// </summary>
    [SavePlace(Save = 10)]
    private sealed class LoadingUnplaced() : PlantedLoading<CastleSaveModel>("castle");

    /// <summary>
    /// Places for the save and the load are given, so the overridden AfterLoad is the one pass
    /// without a place.
    /// </summary>
    [SavePlace(Save = 10, Load = 10)]
    private sealed class AfterLoadUnplaced() : PlantedLoading<CastleSaveModel>("castle")
    {

        public override void AfterLoad(CastleSaveModel? model)
        {
        }
    }

    private sealed class UnplacedStep : LoadStep
    {
        public override string Key => "planted";

        public override void Run()
        {
        }
    }

    [Theory]
    [InlineData(typeof(UnplacedSection), "castle", "Save")]
    [InlineData(typeof(LoadingUnplaced), "castle", "Load")]
    [InlineData(typeof(AfterLoadUnplaced), "castle", "AfterLoad")]
    [InlineData(typeof(UnplacedStep), "planted", "Load")]
    public void A_section_or_step_with_no_place_in_a_pass_it_takes_part_in_is_logged_with_its_name_and_left_out(Type planted, string key, string phase)
    {
        // The instance is made by reflection, so each planted class in the rows needs a public
        // constructor without parameters.
        var (sections, heard) = Bind((ISaveSection)Activator.CreateInstance(planted)!);

        Assert.Null(sections.Find(key));
        // One missing place removes the section from every pass: LoadingUnplaced has a valid save
        // place and still does not appear in Saved.
        Assert.Empty(sections.Saved.Concat(sections.Loaded).Concat(sections.AfterLoaded));
        Assert.Equal([$"#Save# {planted.Name} (\"{key}\") has no place in the save's {phase} order ([SavePlace({phase} = ...)] on it); it is left out."], heard);
    }

    /// <summary>The chest paths' member is read for a load through the move of the old single path, which the
    /// member declares: the section is handed the moved list, not the missing one.</summary>
    [Fact]
    public async Task The_chest_paths_section_loads_the_old_single_path_moved_into_its_list()
    {
        using var fixture = new SaveDocumentFixture();
        ChestPathsSaveModel? loaded = null;
        // The assignment keeps the model the section hands to its module, which is the only way to
        // see the list after the move.
        Recorder.Of(fixture.Port<IChestPathPersistenceService>()).Answers["Load"] = args => loaded = (ChestPathsSaveModel?)args[0];
        var old = new ChestPathSaveModel();

        await fixture.Loader.LoadPersistentData(new DuskwoldGamePersistentModel { version = 8, chestPath = old, chestPaths = null }, CancellationToken.None);

        Assert.Same(old, Assert.Single(loaded!.chests!));
    }
}
