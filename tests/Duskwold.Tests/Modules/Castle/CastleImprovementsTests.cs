/*
 * Checks the life of a castle improvement: which levels a room's tier opens, why a level up is
 * refused, what a bought level changes, and how levels pass through a save. Most tests start from
 * WithResearch, a castle with one improvement in the tavern, and reach a given state by loading a
 * save, setting the room's tier and granting gold. CastleImprovementsSystem holds the
 * improvements, and the castle bonus service reads their effect. Two recording fakes stand in for
 * the quest and screen services; they are bound through the install callback, while the world is
 * being built.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Modules.CastleImprovements.Persistence;
using Duskwold.Modules.CastleImprovements.Services;
using Duskwold.Modules.CastleRoomBonuses.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.UserInterface.Domain;
using Duskwold.Server.Configuration;

namespace Duskwold.Tests.Modules.Castle;

public sealed class CastleImprovementsTests
{
    /// <summary>
    /// Tier 1 opens one level and tier 2 two more, which makes three in all. The first is free, the
    /// second asks 100.7 gold and the third 200. The install callback lets a test bind its own
    /// services into the container.
    /// </summary>
    private static CastleWorld WithResearch(Action<DiContainer>? install = null) => new(install: install, configure: table => table.castleImprovements = new()
    {
        ["TAVERN_ALE"] = new CastleImprovementGameStaticModel
        {
            id = "TAVERN_ALE", room_id = "TAVERN", levels = [1, 2], bonus_id = "OUTPUT_BONUS", bonus_target = "food", bonus_target_type = "currency",
            bonus_per_level = [0.05f, 0.1f, 0.15f], levelup_resources = [[], ["gold"], ["gold"]], levelup_costs = [[], [100.7f], [200]],
        },
    });

    [Fact]
    public async Task Room_tiers_open_levels_a_free_first_level_unlocks_itself_and_bought_levels_feed_the_castle_bonus()
    {
        using var world = WithResearch();
        var improvements = world.Heroes.Container.Resolve<CastleImprovementsSystem>();
        var bonuses = world.Heroes.Container.Resolve<ICastleRoomBonusesService>();
        var ale = improvements.Find("TAVERN_ALE")!;
        // The tavern has no tier yet, so not even the free first level is open.
        Assert.False(ale.CanLevelUp(out var reason));
        Assert.Equal(eCastleImprovementCantLevelUpReason.HasLevelLock, reason);

        world.Heroes.Currencies.Add("gold", 100);
        await world.Room("TAVERN").LevelUp.TryLevelUp();
        // Finishing the room's timed level up brings tier 1, and the free level is taken with no
        // call on the improvement itself.
        Assert.True(world.Room("TAVERN").LevelUp.TryFinalizeTimedLevelUp());
        Assert.Equal(1, ale.Level);
        Assert.Equal(0.05f, bonuses.GetTotalBonus(eBonusType.OUTPUT_BONUS, "food"));
        // Tier 1 opens one level and it is already held, so the lock is the reason again.
        Assert.False(ale.CanLevelUp(out reason));
        Assert.Equal(eCastleImprovementCantLevelUpReason.HasLevelLock, reason);

        // Writing the tier directly skips the room's own cost and timer. Three levels are now
        // open, but the second has a price and so waits to be bought.
        world.Room("TAVERN").State.Tier = 2;
        world.Heroes.Currencies.Add("gold", 100);
        // The table's 100.7 is cut down to whole gold, so the 100 just granted is enough.
        Assert.Equal(100, ale.NextLevelCosts.Single().Value);
        Assert.True(await ale.TryLevelUp());
        Assert.Equal(0.1f, bonuses.GetTotalBonus(eBonusType.OUTPUT_BONUS, "food"));
        Assert.False(ale.CanLevelUp(out reason));
        // The third level is open at tier 2, so the reason moves on from the lock to its price of
        // 200 gold.
        Assert.Equal(eCastleImprovementCantLevelUpReason.CantAffordCurrencies, reason);
    }

    [Fact]
    public void Saved_levels_come_back_within_the_improvements_levels()
    {
        using var world = WithResearch();
        var improvements = world.Heroes.Container.Resolve<CastleImprovementsSystem>();
        // Level 9 is cut to the improvement's last level, 3, and GONE, which has no row, is
        // dropped and not written back. The room's tier does not limit a loaded level: the tavern
        // has none here.
        improvements.Load(new CastleImprovementsSaveModel { improvements = [new() { id = "TAVERN_ALE", level = 9 }, new() { id = "GONE", level = 1 }] }, 9);
        Assert.Equal(3, improvements.Find("TAVERN_ALE")!.Level);
        Assert.Equal([("TAVERN_ALE", 3)], improvements.Save().improvements.Select(i => (i.id, i.level)));
    }

    [Theory]
    [InlineData(9, 2)]
    // a save older than version 7 is refunded: its level statistic, which the quests kept, goes back to 0
    [InlineData(6, 0)]
    public void A_load_writes_every_improvements_level_statistic_for_the_quests(int version, int level)
    {
        // The fake has to exist before the world, because the install callback binds it during
        // construction.
        var quests = new QuestStatistics();
        using var world = WithResearch(container => container.BindInstance<IUpdateQuestsUseCases>(quests).AsSingle());
        var improvements = world.Heroes.Container.Resolve<CastleImprovementsSystem>();
        improvements.Load(new CastleImprovementsSaveModel { improvements = [new() { id = "TAVERN_ALE", level = 2 }] }, version);
        Assert.Equal(level, improvements.Find("TAVERN_ALE")!.Level);
        // The indexer throws on a missing key, so the version 6 row proves that a 0 was really
        // written and not just left out.
        Assert.Equal(level, quests.Values["CASTLE_IMP_TAVERN_ALE_LEVEL"]);
        Assert.Equal(1, quests.Refreshes);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    [InlineData(4, 6)]
    [InlineData(7, 6)]
    public void Each_room_tier_opens_the_levels_of_the_tiers_reached_up_to_the_improvements_last(int tier, int unlocked)
    {
        // Tier n adds the nth entry of [1, 2, 0, 3], giving running totals of 1, 3, 3 and 6. Tier
        // 3 adds nothing, tiers past the list stay at 6, and zero or negative tiers open none.
        var levels = Enumerable.Range(1, 6).Select(level => new CastleImprovementLevelStaticModel(level / 10f, [])).ToList();
        var research = new CastleImprovementStaticModel("ALE", "TAVERN", "research", "", [1, 2, 0, 3], "", "", eBonusType.OUTPUT_BONUS, "food",
            eCastleImprovementBonusTargetType.CURRENCY, levels);

        Assert.Equal(6, research.MaxLevel);
        Assert.Equal(unlocked, research.GetUnlockedLevelsForRoomTier(tier));
    }

    /// <summary>The checks run maxed, level lock, then cost, and stop at the first refusal; a mask skips the lock or the
    /// cost but never the cap. The second level's 100.7 gold is asked as 100.</summary>
    [Theory]
    [InlineData(1, 1, 0, eCastleImprovementCantLevelUpReason.None, eCastleImprovementCantLevelUpReason.HasLevelLock)]
    [InlineData(1, 1, 0, eCastleImprovementCantLevelUpReason.HasLevelLock, eCastleImprovementCantLevelUpReason.CantAffordCurrencies)]
    [InlineData(1, 1, 100, eCastleImprovementCantLevelUpReason.HasLevelLock, eCastleImprovementCantLevelUpReason.None)]
    [InlineData(1, 1, 0, eCastleImprovementCantLevelUpReason.CantAffordCurrencies, eCastleImprovementCantLevelUpReason.HasLevelLock)]
    [InlineData(2, 1, 0, eCastleImprovementCantLevelUpReason.None, eCastleImprovementCantLevelUpReason.CantAffordCurrencies)]
    [InlineData(2, 1, 0, eCastleImprovementCantLevelUpReason.CantAffordCurrencies, eCastleImprovementCantLevelUpReason.None)]
    [InlineData(2, 1, 99, eCastleImprovementCantLevelUpReason.None, eCastleImprovementCantLevelUpReason.CantAffordCurrencies)]
    [InlineData(2, 1, 100, eCastleImprovementCantLevelUpReason.None, eCastleImprovementCantLevelUpReason.None)]
    [InlineData(2, 3, 1000, eCastleImprovementCantLevelUpReason.HasLevelLock | eCastleImprovementCantLevelUpReason.CantAffordCurrencies,
        eCastleImprovementCantLevelUpReason.Maxed)]
    public void A_level_up_is_refused_for_the_first_reason_the_mask_does_not_skip(int roomTier, int level, int gold,
        eCastleImprovementCantLevelUpReason skipMask, eCastleImprovementCantLevelUpReason expected)
    {
        using var world = WithResearch();
        var improvements = world.Heroes.Container.Resolve<CastleImprovementsSystem>();
        // The level is loaded and not bought, so the gold granted below is all that the cost check
        // sees. Version 9 keeps the load clear of the refund for old saves.
        improvements.Load(new CastleImprovementsSaveModel { improvements = [new() { id = "TAVERN_ALE", level = level }] }, 9);
        // With level 1 held, tier 1 leaves the next level locked and tier 2 opens it. The row at
        // level 3 is at the cap, so even a mask of both reasons ends in Maxed.
        world.Room("TAVERN").State.Tier = roomTier;
        world.Heroes.Currencies.Add("gold", gold);
        var ale = improvements.Find("TAVERN_ALE")!;

        Assert.Equal(expected == eCastleImprovementCantLevelUpReason.None, ale.CanLevelUp(out var reason, skipMask));
        Assert.Equal(expected, reason);
        // CanLevelUpNoCosts must agree with CanLevelUp when the cost alone is masked. The test is
        // for equality, so the row that masks both reasons is left out of this comparison.
        if (skipMask == eCastleImprovementCantLevelUpReason.CantAffordCurrencies)
        {
            Assert.Equal(expected == eCastleImprovementCantLevelUpReason.None, ale.CanLevelUpNoCosts(out var noCostsReason));
            Assert.Equal(expected, noCostsReason);
        }
    }

    [Fact]
    public void A_save_with_every_improvement_at_level_0_lists_none()
    {
        using var world = WithResearch();
        // Nothing is loaded and the tavern has no tier, so the one improvement stands at level 0,
        // and the save leaves it out instead of writing a zero.
        Assert.Empty(world.Heroes.Container.Resolve<CastleImprovementsSystem>().Save().improvements);
    }

    [Fact]
    public void An_improvement_of_a_room_the_castle_lacks_opens_no_level_and_names_the_room()
    {
        using var world = new CastleWorld(configure: table => table.castleImprovements = new()
        {
            ["CELLAR_CASKS"] = new CastleImprovementGameStaticModel
            {
                id = "CELLAR_CASKS", room_id = "CELLAR", levels = [1], bonus_id = "OUTPUT_BONUS", bonus_target = "food",
                bonus_per_level = [0.05f], levelup_resources = [[]], levelup_costs = [[]],
            },
        });
        // The casks' only level is free and would open at tier 1, so the missing room alone can
        // cause the refusal.
        var casks = world.Heroes.Container.Resolve<CastleImprovementsSystem>().Find("CELLAR_CASKS")!;
        var errors = new List<string>();
        bool open;
        eCastleImprovementCantLevelUpReason reason;
        // Listening covers just this one call, so errors logged while the world was built cannot
        // reach the list. The results are declared outside the block so that they can be checked
        // after the listener is gone.
        using (FrameworkLog.Listen((level, line) => { if (level == FrameworkLogLevel.Error) errors.Add(line); }))
        {
            open = casks.CanLevelUp(out reason);
        }

        Assert.False(open);
        Assert.Equal(eCastleImprovementCantLevelUpReason.HasLevelLock, reason);
        Assert.Equal(["#CASTLE_IMPROVEMENTS# Not found room with id CELLAR"], errors);
    }

    /// <summary>A bought level is told in order: its statistic, one quest refresh, a save request, then every open
    /// screen that listens for research with the improvement and its room.</summary>
    [Fact]
    public async Task A_level_bought_writes_its_statistic_refreshes_the_quests_asks_a_save_then_tells_the_open_screens()
    {
        List<string> heard = [];
        ImprovementListeners? listeners = null;
        using var world = WithResearch(container =>
        {
            // One object plays both services, so quest calls and screen calls land in a single
            // list and their order can be compared.
            listeners = new ImprovementListeners(heard);
            container.BindInstance<IUpdateQuestsUseCases>(listeners).AsSingle();
            container.BindInstance<IOpenScreens>(listeners).AsSingle();
        });
        // The save counter belongs to the world, so it can be handed over only once the
        // constructor has returned.
        listeners!.Saves = world.Heroes.Saves;
        var improvements = world.Heroes.Container.Resolve<CastleImprovementsSystem>();
        improvements.Load(new CastleImprovementsSaveModel { improvements = [new() { id = "TAVERN_ALE", level = 1 }] }, 9);
        world.Room("TAVERN").State.Tier = 2;
        world.Heroes.Currencies.Add("gold", 100);
        // The load wrote a statistic and refreshed the quests as well; clearing leaves just what
        // the purchase causes.
        heard.Clear();
        var saves = world.Heroes.Saves.Count;

        Assert.True(await improvements.Find("TAVERN_ALE")!.TryLevelUp());

        // The screen's entry reads the save counter at the moment it is told, so a count one
        // higher than before proves that the save was asked first.
        Assert.Equal(["stat CASTLE_IMP_TAVERN_ALE_LEVEL 2", "refresh", $"menu TAVERN_ALE TAVERN after {saves + 1} saves"], heard);
    }

    private sealed class ImprovementListeners(List<string> heard) : IUpdateQuestsUseCases, IOpenScreens, ICastleImprovementRefreshMenu
    {
        public Duskwold.Tests.Modules.Currencies.PurchaseWorld.Saves? Saves { get; set; }

        public void SetQuestStatisticIntValue(string statisticId, int value, eStatisticType statisticType, bool doRefresh) =>
            heard.Add($"stat {statisticId} {value}");

        /// <summary>
        /// A level is written as an absolute value; code that added to the statistic instead would
        /// fail the test here.
        /// </summary>
        public void AddQuestStatisticIntValue(string statisticId, int amount, eStatisticType statisticType, bool doRefresh) => throw new NotSupportedException();

        public void RefreshQuests() => heard.Add("refresh");

        /// <summary>
        /// Returns itself for whichever screen interface it implements and nothing for others, so
        /// the improvement code finds it by asking for its refresh interface.
        /// </summary>
        public IEnumerable<T> GetListeningMenus<T>() where T : class => this is T menu ? [menu] : [];

        public void OnCastleImprovementLeveledUp(string improvementId, string roomId) => heard.Add($"menu {improvementId} {roomId} after {Saves?.Count} saves");
    }

    /// <summary>
    /// Keeps the last value per statistic and counts the refreshes. The doRefresh argument is
    /// ignored, so only explicit RefreshQuests calls are counted.
    /// </summary>
    private sealed class QuestStatistics : IUpdateQuestsUseCases
    {
        public Dictionary<string, int> Values { get; } = [];

        public int Refreshes { get; private set; }

        public void SetQuestStatisticIntValue(string statisticId, int value, eStatisticType statisticType, bool doRefresh) => Values[statisticId] = value;

        public void AddQuestStatisticIntValue(string statisticId, int amount, eStatisticType statisticType, bool doRefresh) => throw new NotSupportedException();

        public void RefreshQuests() => Refreshes++;
    }
}
