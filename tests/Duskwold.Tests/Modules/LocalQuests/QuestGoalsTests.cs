/*
 * Checks the way from a statistic to a quest's value, progress and completion, and the messages
 * the screens get on that way. Statistics are set either directly, before the groups are
 * refreshed, to stand for what the player had already done, or through Report and the entry point
 * afterwards. A quest's value follows a statistic only when a refresh is asked for, and the scope
 * it reads depends on its group's kind. The last test covers the classifier alone and needs no
 * world.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.LocalQuests.Services;
using static Duskwold.Tests.Modules.LocalQuests.QuestsWorld;

namespace Duskwold.Tests.Modules.LocalQuests;

/// <summary>How a quest reads its statistic, counts its progress and tells the screens, and how a goal parameter is
/// classified for the screens.</summary>
public sealed class QuestGoalsTests
{
    /// <summary>
    /// Builds one global group with its server switch on, since a group that is not active shows no
    /// quests to measure.
    /// </summary>
    private static QuestsWorld Global(params string[] quests) =>
        new(c => Group(c, "G", eQuestGroupType.GLOBAL, 1, "", quests), "CITY_01", LocalQuestGroupActiveService.GlobalQuestsEnabled);

    [Fact]
    public void A_quest_goal_counts_only_what_its_statistic_gained_since_the_quest_was_shown()
    {
        // The fourth part of a quest's text is its goal context. RAIDS uses QUEST and counts from
        // a starting point; HEROES has none and measures the whole statistic.
        using var world = new QuestsWorld(c => Group(c, "G", eQuestGroupType.GLOBAL, 1, "", "RAIDS:ATTACK_COUNT:3:QUEST", "HEROES:HERO_COUNT:5"),
            "CITY_01", LocalQuestGroupActiveService.GlobalQuestsEnabled);
        // These values are set before the refresh that shows the quests, so 7 becomes the starting
        // point for RAIDS while 5 already meets the goal of HEROES.
        world.Statistics.SetInt("ATTACK_COUNT", 7, eStatisticType.Global);
        world.Statistics.SetInt("HERO_COUNT", 5, eStatisticType.Global);
        world.Quests.RefreshQuestGroups();
        var raids = world.Quest("RAIDS");
        // a whole-statistic goal met before it was shown is completed at once
        Assert.True(world.Quest("HEROES").IsCompleted);
        Assert.Equal((0d, 0f, false), (raids.CurrentValue, raids.Progress, raids.IsCompleted));

        // Report sets the statistic to the given total. At 8 the gain is 8 - 7 = 1 of 3, a third;
        // at 10 it is 3 of 3, which completes the quest.
        world.Report("ATTACK_COUNT", 8, eStatisticType.Global);
        Assert.Equal(1d / 3, raids.Progress, 5);
        world.Report("ATTACK_COUNT", 10, eStatisticType.Global);
        Assert.True(raids.IsCompleted);
        Assert.Equal(1f, raids.Progress);
    }

    /// <summary>
    /// The three stores are not added up: with an int of 3 and a double of 12.5 the value is 3. A
    /// zero counts as absent and passes the reading on to the next store.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 12.5, 12.5)]
    [InlineData(3, 0f, 12.5, 3)]
    [InlineData(0, 2.5f, 12.5, 2.5)]
    [InlineData(0, 0f, 0, 0)]
    public void The_statistic_reads_its_int_then_its_float_then_its_double_the_first_not_zero_winning(int whole, float single, double real, double read)
    {
        using var world = Global("Q:S:100");
        world.Statistics.SetInt("S", whole, eStatisticType.Global);
        world.Statistics.SetFloat("S", single, eStatisticType.Global);
        world.Statistics.SetDouble("S", real, eStatisticType.Global);
        world.Quests.RefreshQuestGroups();
        Assert.Equal(read, world.Quest("Q").CurrentValue, 5);
    }

    [Fact]
    public void The_screens_hear_of_a_change_above_a_thousandth_and_of_the_completion_once()
    {
        using var world = Global("Q:S:2");
        world.Quests.RefreshQuestGroups();
        world.Screens.Heard.Clear();
        // A change of 0.0005 is under the threshold, so the quest takes the new value but the
        // screens stay silent.
        world.Entry.SetQuestStatisticDoubleValue("S", 0.0005, eStatisticType.Global, true);
        Assert.Equal(0.0005, world.Quest("Q").CurrentValue, 6);
        Assert.Empty(world.Screens.Heard);
        world.Entry.AddQuestStatisticDoubleValue("S", 1, eStatisticType.Global, true);
        // without the refresh flag the statistic moves and the quest does not
        world.Entry.SetQuestStatisticDoubleValue("S", 5, eStatisticType.Global, false);
        // Still 0.0005 + 1, although the statistic already stands at 5: the quest catches up at
        // the refresh below.
        Assert.Equal(1.0005, world.Quest("Q").CurrentValue, 6);
        world.Entry.RefreshQuests();
        // One line is for the step to 1.0005 and the other for the step to 5, which passes the
        // goal of 2. The completion adds no extra line of its own.
        Assert.Equal(["updated Q GLOBAL", "updated Q GLOBAL"], world.Screens.Heard);
        Assert.True(world.Quest("Q").IsCompleted);
    }

    [Fact]
    public void A_city_group_reads_the_city_scope_and_the_others_the_global_one()
    {
        using var world = new QuestsWorld(c =>
        {
            // Both quests watch the same statistic name with the same goal, so only the scope can
            // tell them apart.
            Group(c, "C01_QUESTS", eQuestGroupType.CITY, 1, "CITY_01", "CITY:S:1");
            Group(c, "W", eQuestGroupType.WEEKLY, 1, "", "WEEK:S:1");
        }, "CITY_01", LocalQuestGroupActiveService.WeeklyQuestsEnabled);
        world.Quests.RefreshQuestGroups();
        world.Report("S", 1, eStatisticType.City);
        Assert.Equal((true, false), (world.Quest("CITY").IsCompleted, world.Quest("WEEK").IsCompleted));
        world.Report("S", 1, eStatisticType.Global);
        Assert.True(world.Quest("WEEK").IsCompleted);
    }

    /// <summary>
    /// Rule order matters where a parameter fits several patterns. CASTLE_IMP_HARVEST_LEVEL also
    /// ends in _LEVEL but must not be read as a building, and COLLECT_MY_JEWEL must be kept whole
    /// before the general COLLECT rule turns the remainder into a lower-case resource id.
    /// HERO_COUNT and WORKERS have nothing to extract, so they come back unchanged with no target.
    /// </summary>
    [Theory]
    [InlineData("REACH_MINE_LEVEL", "REACH_MINE_LEVEL", "", "")]
    [InlineData("HERO_RARE_COUNT", "HERO_RARITY_COUNT", "RARE", "")]
    [InlineData("CASTLE_THRONE_ROOM_TIER", "CASTLE_ROOM_TIER", "THRONE_ROOM", "")]
    [InlineData("CASTLE_TAVERN_ADVISOR", "CASTLE_ROOM_ADVISOR", "TAVERN", "")]
    [InlineData("CASTLE_TAVERN_ADVISOR_ATTRIBUTE", "CASTLE_ROOM_ADVISOR_ATTRIBUTE", "TAVERN", "")]
    [InlineData("CASTLE_IMP_HARVEST_LEVEL", "CASTLE_ROOM_IMPROVEMENT_LEVEL", "HARVEST", "")]
    [InlineData("C01_SAWMILL_LEVEL", "BUILDING_LEVEL", "C01_SAWMILL", "")]
    [InlineData("HOUSE_SUBTYPE_TIER_03_COUNT", "BUILDING_TIER_COUNT", "HOUSE", "03")]
    [InlineData("C02_EXCAVATION_TIER", "BUILDING_TIER", "C02_EXCAVATION", "")]
    [InlineData("COLLECT_MY_JEWEL", "COLLECT_MY_JEWEL", "", "")]
    [InlineData("COLLECT_PURPLE_SCALE", "COLLECT_PURPLE_SCALE", "", "")]
    [InlineData("COLLECT_IRON_INGOT", "COLLECT", "iron_ingot", "")]
    [InlineData("C01_FARM_WORKERS", "BUILDING_WORKERS", "C01_FARM", "")]
    [InlineData("HERO_COUNT", "HERO_COUNT", "", "")]
    [InlineData("WORKERS", "WORKERS", "", "")]
    [InlineData("DAYS_COUNT", "DAYS_COUNT", "", "")]
    public void A_goal_parameter_classifies_by_the_first_rule_that_applies(string parameter, string type, string target, string extra) =>
        Assert.Equal((type, target, extra), QuestGoalClassifier.Classify(parameter));
}
