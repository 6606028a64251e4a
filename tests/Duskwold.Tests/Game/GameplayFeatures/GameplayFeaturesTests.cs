/*
 * Checks which features and shop packs are unlocked for a given city level, test variant, tutorial
 * state and set of counters. Create wires the real GameplayFeaturesSystem and statistics service
 * to small fakes, and leaves the statistics and the level fake in fields so that a test can change
 * or inspect them afterwards. A test therefore calls Create first, then sets statistics or
 * completes tutorials, and asks the rule last. A second Create in the same test replaces both
 * fields but goes on using the same tutorial progress.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Game.GameplayFeatures.Services;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Game.Statistics.Installer;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Tests.City;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.Tutorials.Services;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Game.GameplayFeatures;

public class GameplayFeaturesTests
{
    /// <summary>
    /// A null level stands for having no normal city. Comparing null with a number gives false in
    /// both methods, so neither "greater than" nor "equal to" can open anything in that case.
    /// </summary>
    private sealed class Level(int? level) : ICityLevelService
    {
        /// <summary>How often a "greater than" test was asked: the real port logs each one made with no normal city.</summary>
        public int GreaterThanAsks { get; private set; }

        public bool IsNormalCityLevelGreaterThan(int n)
        {
            // Counted before the comparison, so a question that answers false is recorded too. The
            // castle test relies on this to see whether the level was consulted at all.
            GreaterThanAsks++;
            return level > n;
        }

        public bool IsNormalCityLevel(int n) => level == n;
    }

    private sealed class NoAds(bool royal) : INoAdsTypeAbTestService
    {
        public bool IsLegacy() => !royal;
        public bool IsRoyal() => royal;
    }

    private sealed class WitchType(bool isNew) : IWitchTypeABTestsService
    {
        public bool IsLegacy() => !isNew;
        public bool IsNew() => isNew;
    }

    /// <summary>
    /// One class serves both the castle and the shop test, but Create binds a separate instance for
    /// each, so the two variants can be switched independently.
    /// </summary>
    private sealed class Variant(bool isNew) : ICastleTypeABTestService, IShopTypeABTestService
    {
        public bool IsLegacy() => !isNew;
        public bool IsNew() => isNew;
    }

    /// <summary>
    /// Assigned by Create and replaced on each call. Values set through it reach only the features
    /// system built by the latest call.
    /// </summary>
    private IStatisticsService _statistics = null!;
    private Level _level = null!;
    /// <summary>
    /// Made once per test instance, and xUnit makes a new instance for each test case, so completed
    /// tutorials do not leak between cases. Completing one after Create still counts, because the
    /// container holds this same object.
    /// </summary>
    private readonly TutorialProgressService _tutorials = new();

    /// <summary>What the rules read beyond the city: the variants, the running tutorial, the unlocked heroes and the
    /// tutorial dungeon's difficulty.</summary>
    private sealed record World(bool NewCastle = false, bool NewShop = false, string? Running = null, int Heroes = 0, int DungeonDifficulty = 1, bool FusionOnPath = true);

    /// <summary>
    /// Builds a features system for one city level. The defaults describe a player with the older
    /// variants, no running tutorial, no unlocked hero and an unbeaten tutorial dungeon, so a test
    /// names only what it changes.
    /// </summary>
    private IGameplayFeaturesSystem Create(int? level, bool royal = false, bool newWitch = false, World? world = null)
    {
        world ??= new World();
        var log = new Log();
        var container = new DiContainer(log: log);
        container.BindInstance(log);
        new DuskwoldStatisticsModuleInstaller().InstallBindings(container);
        _level = new Level(level);
        container.Bind<ICityLevelService>().FromInstance(_level);
        container.Bind<IBuildingsLevelService>().To<BuildingsLevelService>().AsSingle();
        container.Bind<IGlobalsSystem>().FromInstance(new Globals());
        container.Bind<INoAdsTypeAbTestService>().FromInstance(new NoAds(royal));
        container.Bind<IWitchTypeABTestsService>().FromInstance(new WitchType(newWitch));
        // Six heroes always exist and the first world.Heroes of them are unlocked: with 4, indexes
        // 0 to 3 are unlocked and 4 and 5 stay locked. A number above 6 would still unlock just
        // six.
        var heroes = Enumerable.Range(0, 6).Select(i => Fake.Of<IHeroController>(("Model", Fake.Of<IHeroModel>(("IsUnlocked", i < world.Heroes))))).ToList();
        container.BindInstance(Fake.Of<IHeroesSystem>(("Heroes", heroes))).AsSingle();
        container.BindInstance(Fake.Of<ICastleSystem>(("TryFind", false))).AsSingle();
        // With no current village, a rule that looks at village progress finds none, which is why
        // the level 3 row of the events test stays closed.
        container.BindInstance(Fake.Of<IPrestigeSystem>(("CurrentVillage", null))).AsSingle();
        container.Bind<ICastleTypeABTestService>().FromInstance(new Variant(world.NewCastle));
        container.Bind<IShopTypeABTestService>().FromInstance(new Variant(world.NewShop));
        container.Bind<ITutorialProgressService>().FromInstance(_tutorials);
        // IsOnPath gives the same answer whichever tutorial is asked about, so FusionOnPath would
        // also affect any other rule that asks it.
        container.BindInstance(Fake.Of<ITutorialsSystem>(("IsAnyTutorialRunning", world.Running != null), ("ActiveTutorial", world.Running), ("IsOnPath", world.FusionOnPath))).AsSingle();
        // The dungeon and the point of interest below share one id. The point stays at zero claims
        // in every test, so the castle tests vary the dungeon's difficulty alone: 1 is not beaten
        // yet, 2 is.
        var dungeon = Fake.Of<IDungeonModel>(("Difficulty", world.DungeonDifficulty), ("StaticModel", Fake.Of<IDungeonStaticModel>(("Id", "DUNGEON_TUT_A"))));
        container.BindInstance(Fake.Of<IDungeonsSystem>(("Dungeons", new[] { Fake.Of<IDungeonController>(("Model", dungeon)) }))).AsSingle();
        var point = Fake.Of<IPointOfInterestModel>(("TimesClaimed", 0), ("StaticModel", Fake.Of<IPointOfInterestStaticModel>(("Id", "DUNGEON_TUT_A"))));
        container.BindInstance(Fake.Of<IPointsOfInterestSystem>(("PointsOfInterest", new[] { Fake.Of<IPointOfInterestController>(("Model", point)) }))).AsSingle();
        container.Bind<IGameplayFeaturesSystem>().To<GameplayFeaturesSystem>().AsSingle();
        _statistics = container.Resolve<IStatisticsService>();
        // The statistics are initialised before the features system is resolved and before any
        // test writes a counter.
        _statistics.Initialize();
        return container.Resolve<IGameplayFeaturesSystem>();
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(null, false)]
    public void Raids_the_video_multiplier_and_social_open_in_the_level_2_city(int? level, bool open)
    {
        var features = Create(level);
        // The fourth value is a constant true: the inventory is open at every level tried, even
        // with no normal city, while the other three follow the row.
        Assert.Equal([open, open, open, true],
            new[] { features.IsAttackFeatureUnlocked(), features.IsVideoMultiplierUnlocked(), features.IsSocialUnlocked(), features.IsInventoryUnlocked() });
    }

    /// <summary>
    /// Level 3 is the boundary: 3 &gt; 3 is false, so the level alone does not open the events
    /// there, and Create supplies no village that could. Level 4 opens them without one.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(null, false)]
    public void The_events_open_above_level_3_or_at_3_past_the_village_first_chapter(int? level, bool open) =>
        Assert.Equal(open, Create(level).AreRotatingEventsUnlocked());

    /// <summary>
    /// The tier matters at level 2 only. Level 3 opens the mine with tier 0, and level 1 keeps it
    /// closed even with tier 1.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false)]
    [InlineData(2, 1, true)]
    [InlineData(1, 1, false)]
    [InlineData(3, 0, true)]
    public void The_mine_opens_in_the_level_2_city_once_the_excavation_reached_tier_1(int level, int tier, bool open)
    {
        var features = Create(level);
        _statistics.SetInt("C02_EXCAVATION_TIER", tier, eStatisticType.City);
        Assert.Equal(open, features.IsMineUnlocked());
    }

    /// <summary>
    /// Three offered videos are needed. The first row has 2 witch videos and 5 welcome ones and
    /// stays closed, so the older variant ignores the welcome videos. In the royal variant 2 + 1 =
    /// 3 is enough.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 5, false)]
    [InlineData(false, 3, 0, true)]
    [InlineData(true, 2, 1, true)]
    public void No_ads_opens_after_enough_offered_videos_counting_every_kind_in_the_royal_variant(bool royal, int witch, int welcome, bool open)
    {
        var features = Create(2, royal);
        _statistics.SetInt("WITCH_VIDEOS_OFFERED", witch, eStatisticType.Global);
        _statistics.SetInt("WELCOME_VIDEO_OFFERED", welcome, eStatisticType.Global);
        Assert.Equal(open, features.IsNoAdsUnlocked());
    }

    /// <summary>The witch, and the bard with her, come above level 2, or at level 2 once the village has grown a little.</summary>
    [Theory]
    [InlineData(3, false, null, 0, true)]
    [InlineData(2, false, null, 0, false)]
    [InlineData(2, false, "C02_HOUSE_02_TIER", 1, true)]
    [InlineData(2, false, "C02_SAWMILL_LEVEL", 2, true)]
    [InlineData(2, false, "C02_FARM_LEVEL", 1, false)]
    [InlineData(2, true, "C02_SAWMILL_LEVEL", 2, false)]
    [InlineData(1, false, "C02_SAWMILL_LEVEL", 5, false)]
    public void The_bard_comes_above_level_2_or_once_the_second_village_has_grown(int level, bool newWitch, string? statistic, int value, bool open)
    {
        // The statistic is written after Create, as a city value. The rows show different
        // thresholds: house tier 1 is enough and sawmill level 2 is enough, but farm level 1 is
        // not. With the new witch the same sawmill level opens nothing, and at level 1 even
        // sawmill level 5 does not help.
        var features = Create(level, newWitch: newWitch);
        if (statistic is not null)
            _statistics.SetInt(statistic, value, eStatisticType.City);
        // Both answers are compared as one pair, so a change that separates the bard from the
        // witch fails here.
        Assert.Equal((open, open), (features.IsWitchFeatureUnlocked(), features.IsBardFeatureUnlocked()));
    }

    [Fact]
    public void The_new_witch_opens_in_the_level_2_city_once_the_quests_tutorial_is_done()
    {
        var features = Create(2, newWitch: true);
        // This growth would open the older witch at level 2. Setting it first proves that the new
        // variant waits for the tutorial instead.
        _statistics.SetInt("C02_SAWMILL_LEVEL", 2, eStatisticType.City);
        Assert.False(features.IsWitchFeatureUnlocked());
        // The same features object is asked again afterwards, so the rule must read tutorial
        // progress at each call and not keep its first answer.
        _tutorials.Complete("TUT_QUESTS_02");
        Assert.True(features.IsWitchFeatureUnlocked());
    }

    /// <summary>The fusion tutorial opens the deck while it plays it; afterwards only its completion does; a path
    /// without that tutorial leaves the deck open.</summary>
    [Theory]
    [InlineData("Tutorial_Fusion_Part1", false, true, true)]
    [InlineData("Tutorial_Quests_Part1", false, true, false)]
    [InlineData(null, false, true, false)]
    [InlineData(null, true, true, true)]
    [InlineData(null, false, false, true)]
    public void The_witch_deck_opens_with_the_fusion_tutorial(string? running, bool fusionDone, bool fusionOnPath, bool open)
    {
        // Level 3 is the same in all rows, leaving the tutorial to decide. A running tutorial
        // counts only if it is the fusion one: with the quests tutorial running and fusion not
        // done, the deck stays closed.
        var features = Create(3, world: new World(Running: running, FusionOnPath: fusionOnPath));
        if (fusionDone) _tutorials.Complete("Tutorial_Fusion_Part1");
        Assert.Equal(open, features.IsWitchDeckUnlocked());
    }

    /// <summary>
    /// The first row has a difficulty of 5 and is still closed, so the older variant looks at the
    /// level alone. In the new variant difficulty 2 opens the castle at level 2, and difficulty 1
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(2, false, 5, false)]
    [InlineData(3, false, 1, true)]
    [InlineData(2, true, 1, false)]
    [InlineData(2, true, 2, true)]
    [InlineData(null, true, 1, false)]
    public void The_castle_opens_above_level_2_or_in_the_new_variant_once_the_tutorial_dungeon_was_beaten(int? level, bool newCastle, int difficulty, bool open) =>
        Assert.Equal(open, Create(level, world: new World(NewCastle: newCastle, DungeonDifficulty: difficulty)).IsCastleUnlocked());

    /// <summary>
    /// Both orders of checking would return true here, so the result alone cannot show which came
    /// first. The count of 0 does: the dungeon must be checked before the level, since the real
    /// port logs a "greater than" question asked with no normal city.
    /// </summary>
    [Fact]
    public void A_beaten_tutorial_dungeon_opens_the_new_castle_without_asking_for_a_normal_city()
    {
        var features = Create(null, world: new World(NewCastle: true, DungeonDifficulty: 2));
        Assert.True(features.IsCastleUnlocked());
        Assert.Equal(0, _level.GreaterThanAsks);
    }

    /// <summary>
    /// Both conditions are needed: six heroes open nothing in the older shop, and the new shop
    /// still waits for the first hero.
    /// </summary>
    [Theory]
    [InlineData(false, 6, false)]
    [InlineData(true, 0, false)]
    [InlineData(true, 1, true)]
    public void The_free_chest_comes_with_the_heroes_in_the_new_shop_only(bool newShop, int heroes, bool open) =>
        Assert.Equal(open, Create(2, world: new World(NewShop: newShop, Heroes: heroes)).IsFreeChestUnlocked());

    /// <summary>
    /// Pairs of rows mark the thresholds: 9 against 10 for WITCH_COUNT, 3 against 4 heroes for the
    /// castle currencies. The last row has the first pack's id in lower case and a count of 0, yet
    /// it is open: ids are matched by case, so that spelling has no rule of its own.
    /// </summary>
    [Theory]
    [InlineData("VURO_FIRST_PACK", "WITCH_COUNT", 9, 0, false)]
    [InlineData("VURO_FIRST_PACK", "WITCH_COUNT", 10, 0, true)]
    [InlineData("VURO_CASTLE_CURRENCIES_A_PACK", null, 0, 3, false)]
    [InlineData("VURO_CASTLE_CURRENCIES_A_PACK", null, 0, 4, true)]
    [InlineData("VURO_CASTLE_HEROES_A_PACK", null, 0, 1, true)]
    [InlineData("VURO_WITCH_DECK_PACK", null, 0, 1, false)]
    [InlineData("VURO_NO_ADS_PACK", null, 0, 0, true)]
    [InlineData("VURO_JEWELS_PACK_01", null, 0, 0, false)]
    [InlineData("VURO_GEMS_PACK_01", null, 0, 0, true)]
    [InlineData("vuro_first_pack", null, 0, 0, true)]
    public void A_shop_pack_opens_by_its_own_rule_and_a_pack_without_one_is_open(string pack, string? cityStatistic, int value, int heroes, bool open)
    {
        var features = Create(3, world: new World(Heroes: heroes));
        if (cityStatistic is not null) _statistics.SetInt(cityStatistic, value, eStatisticType.City);
        Assert.Equal(open, features.IsShopPackUnlocked(pack));
    }

    [Fact]
    public void The_first_pack_counts_the_eyes_of_this_city_and_the_visionaries_pack_those_of_every_city()
    {
        var features = Create(3);
        // A global count of 200 is far above the 10 that the first pack needs, but that pack reads
        // the city value, which is still unset, and so stays closed.
        _statistics.SetInt("WITCH_COUNT", 200, eStatisticType.Global);
        _statistics.SetInt("MINE_CLEAR_CELLS_COUNT", 30, eStatisticType.Global);
        Assert.False(features.IsShopPackUnlocked("VURO_FIRST_PACK"));
        Assert.True(features.IsShopPackUnlocked("VURO_VISIONARIES_PACK"));
        // SetInt overwrites, so the count drops from 30 to 29 and the pack closes again. This
        // fixes the threshold at 30 and shows that an opened pack is not remembered as open.
        _statistics.SetInt("MINE_CLEAR_CELLS_COUNT", 29, eStatisticType.Global);
        Assert.False(features.IsShopPackUnlocked("VURO_VISIONARIES_PACK"));
    }

    [Fact]
    public void The_royal_second_no_ads_pack_needs_a_city_above_level_3_as_well_as_the_videos()
    {
        var level3 = Create(3, royal: true);
        _statistics.SetInt("WITCH_VIDEOS_OFFERED", 300, eStatisticType.Global);
        Assert.False(level3.IsShopPackUnlocked("VURO_NO_ADS_PACK_V2"));
        // This Create builds a new statistics service, so the 300 videos have to be written again.
        // Without that, the level 4 city would be tested with no offered videos.
        var level4 = Create(4, royal: true);
        _statistics.SetInt("WITCH_VIDEOS_OFFERED", 300, eStatisticType.Global);
        Assert.True(level4.IsShopPackUnlocked("VURO_NO_ADS_PACK_V2"));
    }
}
