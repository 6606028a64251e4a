/*
 * Checks the chapters of prestige villages: counting quests, upgrading, saving, and travelling on
 * to the next village. Make() builds a real city system over three fixed city rows, sets CITY_01
 * as the normal city, and then creates the prestige system on top of it. A test sets the claimed
 * quest count and the chapter index by hand, then reads the village or calls the system. For
 * CITY_01 the chapters need 5, 8 and 12 quests, so they are complete at totals of 5, 13 and 25.
 */
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Cities.Services;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.PrestigeVillages.Persistence;
using Duskwold.Modules.PrestigeVillages.Services;
using Duskwold.Server.Configuration;
using Progress = Duskwold.UI.Screens.VillageProgress.Services.IVillageProgressUIModel;

namespace Duskwold.Tests.City;

public class PrestigeTests
{
    /// <summary>
    /// Only CITY_01's group has a settable count. Other groups answer 0, so CITY_02 has no claimed
    /// quests in these tests.
    /// </summary>
    private sealed class Claimed : IPrestigeQuestsService
    {
        public int Count { get; set; }
        public int GetClaimedQuestsCount(string questGroupId) => questGroupId == "C01_QUESTS" ? Count : 0;
    }

    private sealed class Rows(params DuskwoldCityGameStaticModel[] rows) : ICityStaticModelsService
    {
        public IEnumerable<DuskwoldCityGameStaticModel> Cities => rows;
    }

    /// <summary>
    /// Order matters: the cities are initialized and the current one is set before the prestige
    /// system is created and initialized. The scenery and the configuration are bound only when
    /// given, so the system must also work without them.
    /// </summary>
    private static (PrestigeSystem Prestige, Claimed Claimed, DuskwoldCitySystem Cities, CityTestKit Kit) Make(IPrestigeVillageEnvironmentService? environment = null,
        Duskwold.Server.Model.DuskwoldGameStaticModel? configuration = null)
    {
        var kit = new CityTestKit();
        var claimed = new Claimed();
        // CITY_01 has three chapters and CITY_02 two, so their last indexes are 2 and 1. CITY_90
        // is an event city and must not become a prestige village.
        var rows = new Rows(
            new DuskwoldCityGameStaticModel { id = "CITY_01", population_amounts = [5, 8, 12], size_names = ["HAMLET", "VILLAGE", "TOWN"] },
            new DuskwoldCityGameStaticModel { id = "CITY_02", population_amounts = [4, 6] },
            new DuskwoldCityGameStaticModel { id = "CITY_90", is_event = true });
        kit.Container.Bind<ICityStaticModelsService>().FromInstance(rows);
        kit.Container.Bind<Duskwold.Framework.Assets.ISceneFinderService>().FromInstance(new NoScene());
        kit.Container.Bind<ICitySceneService>().FromInstance(new NoScene());
        kit.Container.Bind<ICityZonesService>().FromInstance(new NoScene());
        kit.Container.Bind<ICityPersistentDataService>().FromInstance(new NoScene());
        kit.Container.Bind<CitiesDictionary>().AsSingle();
        var cities = kit.Make<DuskwoldCitySystem>();
        cities.Initialize();
        cities.SetCurrentNormalCity("CITY_01");
        kit.Container.Bind<IDuskwoldCitySystem>().FromInstance(cities);
        kit.Container.Bind<IPrestigeQuestsService>().FromInstance(claimed);
        if (environment is not null) kit.Container.Bind<IPrestigeVillageEnvironmentService>().FromInstance(environment);
        if (configuration is not null) kit.Container.Bind<Duskwold.Server.Model.DuskwoldGameStaticModel>().FromInstance(configuration);
        var prestige = kit.Make<PrestigeSystem>();
        prestige.Initialize();
        return (prestige, claimed, cities, kit);
    }

    /// <summary>
    /// One class fills the four scene and data services that the city system is set up with: it
    /// finds nothing, loads nothing and reports no saved data.
    /// </summary>
    private sealed class NoScene : Duskwold.Framework.Assets.ISceneFinderService, ICitySceneService, ICityZonesService, ICityPersistentDataService
    {
        public T? FindImplementationWithTag<T>(string tag, bool inject) where T : class => null;
        public Task LoadScene(string sceneName, CancellationToken ct) => Task.CompletedTask;
        public Task UnloadScene(CancellationToken ct) => Task.CompletedTask;
        public void InitializeScene() { }
        public void DisposeScene() { }
        public bool TryLoadPersistentModel() => false;
    }

    /// <summary>
    /// Completed is the claimed total less the needs of the earlier chapters, and left is the
    /// chapter's need less that. Neither is clamped: 3 claimed in chapter 1 gives 3 - 5 = -2 and 8
    /// + 2 = 10 left, while 40 in chapter 2 gives 40 - 13 = 27 and 12 - 27 = -15.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 5, false)]
    [InlineData(9, 1, 4, 4, false)]   // 9 claimed, 5 went to chapter 0: 4 of 8
    [InlineData(13, 1, 8, 0, true)]
    [InlineData(3, 1, -2, 10, false)] // fewer claimed than chapter 0 needed
    [InlineData(40, 2, 27, -15, true)]
    public void A_chapter_counts_the_quests_claimed_beyond_the_earlier_chapters(int claimed, int chapter, int completed, int left, bool done)
    {
        var (prestige, quests, _, _) = Make();
        quests.Count = claimed;
        var village = prestige.Find("CITY_01")!;
        village.CurrentChapterIndex = chapter;
        Assert.Equal((completed, left, done), (village.ChapterCompletedQuests, village.ChapterQuestsLeft, village.IsChapterCompleted));
    }

    /// <summary>The progress reads the current chapter; its name is the size the next upgrade grows to, held on the
    /// last size in the last chapter.</summary>
    [Theory]
    [InlineData(0, 0, 0f, "VILLAGE", Progress.eState.InProgress)]
    [InlineData(8, 1, 0.375f, "TOWN", Progress.eState.InProgress)]
    [InlineData(13, 1, 1f, "TOWN", Progress.eState.Upgradable)]
    [InlineData(25, 2, 1f, "TOWN", Progress.eState.Completable)]
    public void The_village_progress_reads_the_current_chapter_and_names_the_size_it_grows_to(int claimed, int chapter, float progress, string size, Progress.eState state)
    {
        var (prestige, quests, _, _) = Make();
        quests.Count = claimed;
        prestige.Find("CITY_01")!.CurrentChapterIndex = chapter;
        var model = new Duskwold.UI.Screens.VillageProgress.Services.VillageProgressUIModel(prestige, null);
        Assert.Equal((progress, size + "_NAME", size + "_DESC", state), (model.Progress, model.VillageTypeName, model.VillageTypeDescription, model.State));
    }

    [Fact]
    public async Task An_upgrade_moves_a_completed_chapter_on_and_the_last_chapter_stays_the_last()
    {
        var (prestige, quests, _, _) = Make();
        // 9 claimed leaves 4 of 8 in chapter 1, so the upgrade is refused; at 13 the chapter is
        // full and the index moves to 2.
        quests.Count = 9;
        var village = prestige.Find("CITY_01")!;
        village.CurrentChapterIndex = 1;
        Assert.False(await prestige.UpgradeVillage());
        quests.Count = 13;
        Assert.True(await prestige.UpgradeVillage());
        Assert.Equal(2, village.CurrentChapterIndex);
        // 25 is 5 + 8 + 12, the need of all three chapters. The upgrade still succeeds but the
        // index stays at 2, and only then is the village complete and the next one available.
        quests.Count = 25;
        Assert.True(await prestige.UpgradeVillage());
        Assert.Equal(2, village.CurrentChapterIndex);
        Assert.True(prestige.IsCompleted("CITY_01"));
        Assert.True(prestige.CanPrestige);
        Assert.True(prestige.IsNextAvailable("CITY_02"));
    }

    private sealed class Scenery : IPrestigeVillageEnvironmentService
    {
        public List<int> Shown { get; } = [];
        public void InitializeEnvironment() { }
        public void UpdateEnvironmentVisuals(int index) => Shown.Add(index);
    }

    [Fact]
    public async Task An_upgrade_shows_the_new_chapters_scenery_and_a_refused_one_changes_none()
    {
        var scenery = new Scenery();
        var (prestige, quests, _, _) = Make(scenery);
        // One quest short of chapter 0's 5, so the refused upgrade must leave the scenery alone.
        quests.Count = 4;
        Assert.False(await prestige.UpgradeVillage());
        Assert.Empty(scenery.Shown);
        quests.Count = 5;
        Assert.True(await prestige.UpgradeVillage());
        Assert.Equal([1], scenery.Shown);
    }

    /// <summary>
    /// A chapter is left only when the total goes beyond its end: 13 completes chapter 1 and stays
    /// there, and 14 moves to chapter 2. Larger totals stay in the last chapter.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 0)]   // exactly chapter 0's need: complete, waiting for its upgrade
    [InlineData(6, 1)]
    [InlineData(13, 1)]
    [InlineData(14, 2)]
    [InlineData(99, 2)]
    public void The_chapter_can_be_recalculated_from_the_claimed_quests(int claimed, int chapter)
    {
        var (prestige, quests, _, _) = Make();
        quests.Count = claimed;
        Assert.Equal(chapter, prestige.Find("CITY_01")!.ReCalculateCurrentChapter());
    }

    [Fact]
    public void Villages_stand_relative_to_the_normal_city_and_saves_of_removed_villages_are_skipped()
    {
        var (prestige, _, cities, kit) = Make();
        Assert.Equal(["CITY_01", "CITY_02"], prestige.Villages.Select(v => v.StaticModel.CityId));
        Assert.True(prestige.IsCurrent("CITY_01"));
        Assert.True(prestige.IsNext("CITY_02"));
        Assert.False(prestige.IsLast("CITY_01"));
        Assert.True(prestige.IsLast("CITY_02")); // the next number is missing
        cities.SetCurrentNormalCity("CITY_90");   // an event city never becomes the normal city
        Assert.True(prestige.IsCurrent("CITY_01"));

        // CITY_07 has no row, so its entry is logged and skipped without stopping the load of the
        // entry after it.
        prestige.LoadPersistentModel(new PrestigeVillagesSaveModel { prestigeVillages = [new() { cityId = "CITY_07", chapterIndex = 1 }, new() { cityId = "CITY_02", chapterIndex = 9 }] }, false);
        Assert.Equal(1, prestige.Find("CITY_02")!.CurrentChapterIndex); // clamped to the last chapter
        Assert.Contains("#PRESTIGE# could not find prestige village with id = CITY_07, can happen naturally when switching cities", kit.Lines);
        // CITY_01 was not in the loaded save, so it keeps chapter 0 and is still written out.
        Assert.Equal([("CITY_01", 0), ("CITY_02", 1)], prestige.GeneratePersistentModel().prestigeVillages.Select(v => (v.cityId, v.chapterIndex)));
    }

    [Fact]
    public void A_village_whose_quest_group_is_not_configured_is_logged_and_never_completes_a_chapter()
    {
        var configuration = new Duskwold.Server.Model.DuskwoldGameStaticModel();
        // Only CITY_01's group is configured, so the log must name C02_QUESTS and stay silent
        // about C01_QUESTS.
        configuration.questGroups["C01_QUESTS"] = new();
        var (prestige, _, _, kit) = Make(configuration: configuration);
        Assert.Contains("#PRESTIGE# Could not find questgroup C02_QUESTS for prestige with id C02", kit.Lines);
        Assert.DoesNotContain(kit.Lines, line => line.Contains("C01_QUESTS", StringComparison.Ordinal));
        Assert.False(prestige.Find("CITY_02")!.IsChapterCompleted);
    }

    /// <summary>
    /// Records each trip and completes at once, so the test can check the arguments straight after
    /// the call.
    /// </summary>
    private sealed class Trips : Duskwold.Modules.Travel.Domain.ITravelService
    {
        public List<(string To, string From, CancellationToken Token)> Made { get; } = [];
        public bool IsTravelling => false;
        public Task Travel(string destinationCityId, string originCityId, CancellationToken ct)
        {
            Made.Add((destinationCityId, originCityId, ct));
            return Task.CompletedTask;
        }
    }

    [Fact]
    public void The_travel_on_goes_to_the_next_village_under_the_game_s_token_and_from_the_last_one_only_logs()
    {
        var (prestige, _, cities, kit) = Make();
        var trips = new Trips();
        using var engine = new Duskwold.Engine.EngineLoop();
        // The token recorded by the trip is compared with this source's token, which shows that
        // the travel is tied to the game and not started with a default token.
        using var cancellation = new Duskwold.Framework.Kernel.Restart.GameCancellationTokenSource(engine.Application);
        kit.Container.Bind<PrestigeSystem>().FromInstance(prestige);
        kit.Container.Bind<Duskwold.Modules.Travel.Domain.ITravelService>().FromInstance(trips);
        kit.Container.Bind<Duskwold.Framework.Kernel.Restart.GameCancellationTokenSource>().FromInstance(cancellation);
        var travel = kit.Make<Duskwold.UI.Screens.VillageProgress.Services.TravelUIService>();
        var log = new List<string>();
        using var listening = Duskwold.Framework.FrameworkLog.Listen((_, line) => log.Add(line));

        travel.TravelToNextCity();
        Assert.Equal([("CITY_02", "CITY_01", cancellation.Token)], trips.Made);

        // CITY_02 is the last village because no CITY_03 exists, so the second call must add no
        // trip and only log.
        cities.SetCurrentNormalCity("CITY_02");
        travel.TravelToNextCity();
        Assert.Single(trips.Made);
        Assert.Equal(["#TRAVEL# could not travel to next city"], log);
    }
}
