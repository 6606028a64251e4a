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
    private static readonly string[] SaveOrder =
    [
        "IDuskwoldCityPersistenceService.Save", "ITimersPersistenceService.Save", "IStatisticsPersistenceService.Save 2",
        "ILocalQuestsPersistenceService.SaveGlobalQuests", "IImprovementsPersistenceService.SaveGlobalImprovements",
        "IDuskwoldCurrencyPersistenceService.SaveCastleCurrencies", "ICastlePersistenceService.Save",
        "IDeckSystem.GeneratePersistentData", "INewsPersistenceService.Save", "IPrestigeVillagesPersistenceService.Save",
        "IMailSystem.GeneratePersistentModel", "IManagerService.Save", "IResourceGeneratorPersistenceService.Save",
        "IPurchasePersistenceService.Save", "ITutorialProgressService.GeneratePersistentData",
        "ICastleImprovementsPersistenceService.Save", "IVideoMultiplierPersistenceService.Save",
        "IGemsMultiplierPersistenceService.Save", "ICyclicOffersPersistenceService.Save", "IWitchPersistenceService.Save",
        "IWitchCardOffersPersistenceService.Save", "ICollectionsPersistenceService.Save",
        "IPointsOfInterestPersistenceService.Save", "IAttackPersistenceService.Save", "ILocationsPersistenceService.Save",
        "IHeroesPersistenceService.Save", "IRotatingEventsPersistenceService.Save", "IChestPathPersistenceService.Save",
        "IVideoRewardsBoosterPersistenceService.Save", "IGameplayLimitsPersistenceService.Save",
        "IDungeonsPersistenceService.Save", "IDayNightCyclePersistenceService.Save",
        "IVersionCompensationPersistenceService.Save", "IFreeTimedChestPersistenceService.Save", "IDigPersistenceService.Save",
    ];

    private static string[] LoadOrder(int version) =>
    [
        "IStatisticsPersistenceService.Load 2", "ITimersPersistenceService.Load", "IGameplayLimitsPersistenceService.Load",
        "IRotatingEventsPersistenceService.Load", "IDuskwoldCurrencyPersistenceService.SetLoadedCastleCurrencies", "IDuskwoldCityPersistenceService.Load",
        "IImprovementsPersistenceService.Load", "ILocalQuestsPersistenceService.LoadGlobalQuests",
        "IBuildingResourcesUseCases.PrepareResourceDeck", "IManagerService.Load", "ICastlePersistenceService.Load",
        "IPurchasePersistenceService.Load", "IDeckSystem.LoadPersistentData", "INewsPersistenceService.Load",
        "IPrestigeVillagesPersistenceService.Load", $"IMailSystem.LoadPersistentModel {version}",
        "IResourceGeneratorPersistenceService.Load", "ITutorialProgressService.LoadPersistentData",
        $"ICastleImprovementsPersistenceService.Load {version}", "IVideoMultiplierPersistenceService.Load",
        "IGemsMultiplierPersistenceService.Load", "ICyclicOffersPersistenceService.Load", "IWitchPersistenceService.Load",
        "IWitchCardOffersPersistenceService.Load", "ICollectionsPersistenceService.Load",
        "IPointsOfInterestPersistenceService.Load", "IAttackPersistenceService.Load", "ILocationsPersistenceService.Load",
        $"IHeroesPersistenceService.Load {version}", "IChestPathPersistenceService.Load",
        "IVideoRewardsBoosterPersistenceService.Load", "IDayNightCyclePersistenceService.Load",
        "IDungeonsPersistenceService.Load", "IVersionCompensationPersistenceService.Load",
        "IFreeTimedChestPersistenceService.Load", "IDigPersistenceService.Load", "IRotatingEventsPersistenceService.PostLoad",
        "ICastleRoomAdvisorsSystem.ClearBonusCache", "IVillagersSystem.Refresh", "ICollectionsPersistenceService.AfterLoad",
    ];

    [Theory]
    [InlineData(null, "CITY_01")]
    [InlineData("CITY_02", "CITY_02")]
    public void A_new_document_is_version_9_on_the_initial_city(string? initialCity, string expected)
    {
        using var fixture = new SaveDocumentFixture(withModules: false);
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
        fixture.Live.version = 8;
        fixture.Live.dig = "{\"board\":1}";
        fixture.Live.chestPath = new ChestPathSaveModel();
        // a closed mine writes what the document holds
        Recorder.Of(fixture.Port<IDigPersistenceService>()).Answers["Save"] = args => args[0];

        var document = fixture.Generator.GeneratePersistentModel();

        Assert.Same(fixture.Live, document);
        Assert.Equal(SaveOrder, fixture.ModuleCalls);
        Assert.Equal(4321, document.timestamp);
        Assert.Equal(9, document.version);
        Assert.NotNull(document.gemsMultipliers);
        Assert.NotNull(document.chestPaths);
        Assert.Equal("{\"board\":1}", document.dig);
        Assert.NotNull(document.chestPath);
    }

    /// <summary>A build aside runs every section as a save does, into a document of its own: the live one keeps its
    /// stamps and every record it holds.</summary>
    [Fact]
    public void Building_aside_asks_every_module_in_order_and_leaves_the_live_document_as_it_was()
    {
        using var fixture = new SaveDocumentFixture { Now = 4321 };
        (fixture.Live.version, fixture.Live.timestamp, fixture.Live.saveSequence) = (8, 1000, 5);
        fixture.Live.dig = "{\"board\":1}";
        fixture.Live.heroes = new HeroesSaveModel();
        Recorder.Of(fixture.Port<IDigPersistenceService>()).Answers["Save"] = args => args[0];
        var fields = typeof(DuskwoldGamePersistentModel).GetFields();
        var held = fields.ToDictionary(f => f.Name, f => f.GetValue(fixture.Live));

        var aside = fixture.Generator.BuildAside();

        Assert.NotSame(fixture.Live, aside);
        Assert.Equal(SaveOrder, fixture.ModuleCalls);
        Assert.Equal((4321, 9, 5L), (aside.timestamp, aside.version, aside.saveSequence));
        Assert.Equal("{\"board\":1}", aside.dig);
        Assert.Empty(fields.Where(f => !Equals(held[f.Name], f.GetValue(fixture.Live))).Select(f => f.Name));
        Assert.Same(fixture.Live, fixture.Generator.GeneratePersistentModel());
    }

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
        using var fixture = new SaveDocumentFixture(withModules: false);
        var heroes = new HeroesSaveModel();
        fixture.Live.heroes = heroes;

        var document = fixture.Generator.GeneratePersistentModel();

        Assert.Same(heroes, document.heroes);
        Assert.Equal(["IVersionCompensationPersistenceService.Save"], fixture.ModuleCalls);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(8)]
    [InlineData(6)]
    public async Task Loading_feeds_the_modules_in_order_with_the_document_version_while_saves_are_held_off(int version)
    {
        using var fixture = new SaveDocumentFixture();
        var loadingSeen = new List<bool>();
        foreach (var port in new object[] { fixture.Port<IHeroesPersistenceService>(), fixture.Port<IDuskwoldCityPersistenceService>() })
            Recorder.Of(port).OnEveryCall = () => loadingSeen.Add(fixture.SaveService.IsLoading);

        await fixture.Loader.LoadPersistentData(new DuskwoldGamePersistentModel { version = version }, CancellationToken.None);

        Assert.Equal(LoadOrder(version), fixture.ModuleCalls);
        Assert.Equal([true, true], loadingSeen);
        Assert.False(fixture.SaveService.IsLoading);
    }

    [Fact]
    public async Task A_cancellation_during_the_city_load_skips_the_rest_and_clears_the_loading_flag()
    {
        using var fixture = new SaveDocumentFixture();
        using var restart = new CancellationTokenSource();
        Recorder.Of(fixture.Port<IDuskwoldCityPersistenceService>()).Answers["Load"] = _ =>
        {
            restart.Cancel();
            return Task.CompletedTask;
        };

        await fixture.Loader.LoadPersistentData(new DuskwoldGamePersistentModel(), restart.Token);

        Assert.Equal(LoadOrder(9)[..6], fixture.ModuleCalls);
        Assert.False(fixture.SaveService.IsLoading);
    }

    [Fact]
    public async Task A_module_that_throws_ends_the_load_and_clears_the_loading_flag()
    {
        using var fixture = new SaveDocumentFixture();
        Recorder.Of(fixture.Port<IHeroesPersistenceService>()).Answers["Load"] =
            _ => throw new InvalidOperationException("broken heroes");

        await Assert.ThrowsAsync<InvalidOperationException>(() =>
            fixture.Loader.LoadPersistentData(new DuskwoldGamePersistentModel(), CancellationToken.None));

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
        var old = new ChestPathSaveModel();
        var kept = new ChestPathSaveModel();
        var document = new DuskwoldGamePersistentModel
        {
            version = 8,
            chestPath = single ? old : null,
            chestPaths = listed == null ? null : new ChestPathsSaveModel { chests = listed == 1 ? [kept] : [] },
        };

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
        document.versions!.versions.Add(new() { major = 1, minor = 2, patch = 3, claimed = true, eligible = true });

        var text = json.SerializeObject(document);
        var back = new DuskwoldGamePersistentModel();
        json.PopulateObject(text, back);

        Assert.Equal(text, json.SerializeObject(back));
        Assert.Contains("\"version\":9", text);
        Assert.Contains("\"gemsMultipliers\":null", text);
        Assert.DoesNotContain("$type", text);
    }

    private sealed class Section<TModel>(string key) : SaveSection<TModel> where TModel : class
    {
        public override string Key => key;

        public override TModel? Save(TModel? loaded) => loaded;
    }

    [Fact]
    public void A_section_the_layout_has_no_place_for_or_one_bound_twice_is_logged_and_left_out()
    {
        var log = new Log();
        var heard = new List<string>();
        log.MessageLogged += entry => heard.Add(entry.Message);
        var castle = new Section<CastleSaveModel>("castle");

        var sections = new DuskwoldSaveSections(
            [new Section<CastleSaveModel>("stray"), new Section<HeroesSaveModel>("castle"), castle, new Section<CastleSaveModel>("castle")], log);

        Assert.Same(castle, sections.Find("castle"));
        Assert.Null(sections.Find("stray"));
        Assert.Equal(
        [
            "#Save# The save document has no place for Section`1 (\"stray\"); it is left out.",
            "#Save# The save document has no place for Section`1 (\"castle\"); it is left out.",
            "#Save# \"castle\" is bound twice; Section`1 is left out.",
        ], heard);
    }
}
