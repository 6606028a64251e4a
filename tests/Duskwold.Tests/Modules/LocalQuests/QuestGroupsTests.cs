/*
 * Checks which quest groups are active and which quests each one shows as play goes on. A test
 * writes groups, sets the chapters or server variables they depend on, and calls
 * RefreshQuestGroups, which activates groups and picks their quests. Reports and claims then
 * change what is shown: city groups stay within the current chapter, global groups step along each
 * statistic's chain, and timed groups keep a draw until the day changes. Chapters and variables
 * have to be in place before the refresh that is meant to see them.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.LocalQuests.Services;
using Task = System.Threading.Tasks.Task;
using static Duskwold.Tests.Modules.LocalQuests.QuestsWorld;

namespace Duskwold.Tests.Modules.LocalQuests;

/// <summary>Which groups are active and which of their quests they show: city chapters, global chains, timed draws.</summary>
public sealed class QuestGroupsTests
{
    private const string Daily = LocalQuestGroupActiveService.DailyQuestsEnabled;

    /// <summary>
    /// City groups depend only on the loaded city matching their own, so they need no variable, and
    /// no loaded city means inactive. The other kinds ignore the city and need their own switch:
    /// the daily one does not activate a weekly group.
    /// </summary>
    [Theory]
    [InlineData(eQuestGroupType.CITY, "CITY_01", "CITY_01", null, true)]
    [InlineData(eQuestGroupType.CITY, "CITY_01", "CITY_02", null, false)]
    [InlineData(eQuestGroupType.CITY, "CITY_01", null, null, false)]
    [InlineData(eQuestGroupType.GLOBAL, "", "CITY_01", LocalQuestGroupActiveService.GlobalQuestsEnabled, true)]
    [InlineData(eQuestGroupType.GLOBAL, "", "CITY_01", null, false)]
    [InlineData(eQuestGroupType.DAILY, "", "CITY_01", Daily, true)]
    [InlineData(eQuestGroupType.WEEKLY, "", "CITY_01", Daily, false)]
    public void A_group_is_active_in_its_city_or_while_the_server_enables_its_kind(eQuestGroupType type, string city, string? loaded, string? enabled, bool active)
    {
        using var world = new QuestsWorld(c => Group(c, "G", type, 3, city, "Q1:X:1"), loaded!, enabled is null ? [] : [enabled]);
        world.Quests.RefreshQuestGroups();
        Assert.Equal(active, world.Quests.ActiveQuestGroups.Any());
        // An active group is announced by one line such as "group G DAILY". Filtering on the
        // prefix leaves out the messages about its quests.
        Assert.Equal(active ? ["group G " + type] : [], world.Screens.Heard.Where(h => h.StartsWith("group", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_variable_other_than_1_and_an_unknown_kind_keep_a_group_inactive()
    {
        using var world = new QuestsWorld(c =>
        {
            Group(c, "G", eQuestGroupType.GLOBAL, 3, "", "Q1:X:1");
            Group(c, "S", eQuestGroupType.CITY, 3, "CITY_01", "Q2:Y:1");
            // SEASONAL is no known kind, so the group reads UNKNOWN and stays inactive even though
            // its city is the loaded one.
            c.questGroups["S"].type = "SEASONAL";
        });
        world.SetVariable(LocalQuestGroupActiveService.GlobalQuestsEnabled, "2");
        world.Quests.RefreshQuestGroups();
        Assert.Empty(world.Quests.ActiveQuestGroups);
        Assert.Contains("could not parse SEASONAL as eQuestGroupType", world.Lines);
        Assert.Contains("Unhandled quest group type = UNKNOWN", world.Lines);
    }

    [Fact]
    public async Task A_city_group_shows_the_first_unclaimed_quests_of_the_chapter_and_moves_on_as_they_are_claimed()
    {
        // Q05 comes first in the rows to show that the quests are picked by id and not by row.
        using var world = new QuestsWorld(c =>
            Group(c, "C01_QUESTS", eQuestGroupType.CITY, 3, "CITY_01", "Q05:E:1", "Q01:A:1", "Q02:B:1", "Q03:C:1", "Q04:D:1"));
        world.Quests.RefreshQuestGroups();
        // the quests in id order, three at a time, the chapter asking for three
        Assert.Equal(["Q01", "Q02", "Q03"], world.Shown("C01_QUESTS"));

        world.Report("B", 1);
        Assert.True(await world.Claim("Q02"));
        // a chapter of three: two left, so two show
        Assert.Equal(["Q01", "Q03"], world.Shown("C01_QUESTS"));
        Assert.Equal(1, world.Group("C01_QUESTS").ClaimedQuestsCount);
        // The group lines are left out because refreshes add them; what remains shows the update
        // coming before the claim.
        Assert.Equal(["updated Q02 CITY", "claimed Q02 CITY"], world.Screens.Heard.Where(h => !h.StartsWith("group", StringComparison.Ordinal)));
        Assert.Equal([("gold", 10d, "Q02")], world.Grants.Granted);
        Assert.Equal(1, world.Saves.Count);
    }

    [Fact]
    public async Task A_chapter_with_one_quest_left_shows_one_and_then_none_until_the_groups_are_refreshed_in_the_next_chapter()
    {
        using var world = new QuestsWorld(c =>
            Group(c, "C01_QUESTS", eQuestGroupType.CITY, 3, "CITY_01", "Q01:A:1", "Q02:B:1", "Q03:C:1", "Q04:D:1"));
        // Chapters of one and three quests split the group by id: Q01 belongs to the first, Q02 to
        // Q04 to the second.
        world.Villages.SetChapters(1, 3);
        world.Quests.RefreshQuestGroups();
        Assert.Equal(["Q01"], world.Shown("C01_QUESTS"));

        world.Report("A", 1);
        Assert.True(await world.Claim("Q01"));
        // Three quests are still unclaimed, but they lie past the current chapter, so none may
        // appear yet.
        Assert.Empty(world.Shown("C01_QUESTS"));

        world.Villages.CurrentVillage!.CurrentChapterIndex = 1;
        world.Quests.RefreshQuestGroups();
        Assert.Equal(["Q02", "Q03", "Q04"], world.Shown("C01_QUESTS"));
    }

    [Fact]
    public async Task A_global_group_shows_the_first_unclaimed_step_of_each_chain()
    {
        // Sorted by id the quests are G_A1, G_A2, G_B1, G_B2, so TRADE appears first and WIN
        // second, although the rows begin with WIN. Each statistic forms one chain, and the
        // group's amount of 1 does not limit how many chains show.
        using var world = new QuestsWorld(c => Group(c, "G", eQuestGroupType.GLOBAL, 1, "", "G_B1:WIN:1", "G_A1:TRADE:1", "G_A2:TRADE:5", "G_B2:WIN:3"),
            "CITY_01", LocalQuestGroupActiveService.GlobalQuestsEnabled);
        world.Quests.RefreshQuestGroups();
        // one quest per parameter, the parameters in the order they first appear among the quests by id
        Assert.Equal(["G_A1", "G_B1"], world.Shown("G"));

        // 1 meets G_A1 but not G_A2, which needs 5, so the next step appears uncompleted.
        world.Report("TRADE", 1, eStatisticType.Global);
        Assert.True(await world.Claim("G_A1"));
        Assert.Equal(["G_A2", "G_B1"], world.Shown("G"));

        world.Report("TRADE", 5, eStatisticType.Global);
        Assert.True(await world.Claim("G_A2"));
        // With both TRADE quests claimed that chain drops out, and the other keeps its first step.
        Assert.Equal(["G_B1"], world.Shown("G"));
    }

    [Fact]
    public async Task A_timed_group_draws_at_most_its_amount_keeps_the_draw_and_gives_its_prize_once_per_draw()
    {
        using var world = new QuestsWorld(c =>
        {
            // Five quests are asked for and three exist, so the draw has to stop at three without
            // repeating one.
            Group(c, "D", eQuestGroupType.DAILY, 5, "", "D1:A:1", "D2:B:1", "D3:C:1");
            c.questGroups["D"].reward_type = ["gold"];
            c.questGroups["D"].reward_amount = [50];
        }, "CITY_01", Daily);
        world.Quests.RefreshQuestGroups();
        var daily = world.Group("D");
        // Sorted before comparing, so the check does not depend on the order of the draw. The
        // order is compared only after the second refresh, which must leave the draw as it was.
        Assert.Equal(["D1", "D2", "D3"], world.Shown("D").Order());
        var draw = world.Shown("D").ToList();
        world.Quests.RefreshQuestGroups();
        Assert.Equal(draw, world.Shown("D"));

        // No quest is claimed yet, so the prize is refused; after all three claims it is paid once
        // and then refused again.
        Assert.False(await daily.ClaimCompletionRewards());
        foreach (var (quest, statistic) in new[] { ("D1", "A"), ("D2", "B"), ("D3", "C") })
        {
            world.Report(statistic, 1, eStatisticType.Global);
            Assert.True(await world.Claim(quest));
        }
        Assert.True(daily.AllQuestsClaimed);
        Assert.True(await daily.ClaimCompletionRewards());
        Assert.False(await daily.ClaimCompletionRewards());
        // The quests' own rewards were granted earlier, so the prize is the last entry.
        Assert.Equal(("gold", 50d, "D"), world.Grants.Granted[^1]);
        Assert.Contains("prize D DAILY", world.Screens.Heard);

        // the next day clears the prize and draws again, the quests unclaimed
        world.Timers.Editor_ForceDayChange();
        Assert.False(daily.Model.HasClaimedPrize);
        Assert.Equal(0, daily.ClaimedQuestsCount);
        Assert.Equal(3, daily.ActiveQuests.Count);
    }

    [Fact]
    public async Task A_timed_group_without_quests_has_no_prize_and_an_inactive_one_is_not_reset()
    {
        using var world = new QuestsWorld(c =>
        {
            // With no quests, "all claimed" holds trivially, so that condition alone would pay out
            // the 50 gold. The claim must be refused because there are no quests.
            Group(c, "D", eQuestGroupType.DAILY, 3, "");
            c.questGroups["D"].reward_type = ["gold"];
            c.questGroups["D"].reward_amount = [50];
            Group(c, "W", eQuestGroupType.WEEKLY, 3, "", "W1:A:1");
        }, "CITY_01", Daily);
        world.Quests.RefreshQuestGroups();
        var daily = world.Group("D");
        Assert.True(daily.AllQuestsClaimed);
        Assert.False(await daily.ClaimCompletionRewards());
        Assert.Empty(world.Grants.Granted);

        // The weekly switch is off, so the change of week must not draw quests for that group.
        world.Timers.Editor_ForceWeekChange();
        Assert.Empty(world.Group("W").ActiveQuests);
    }

    /// <summary>
    /// Q1 to Q3 share statistic A and are completed together, while Q4 waits on B, so three are
    /// claimable. A limit of 2 cuts the count to 2, 10 leaves it at 3, and zero or a negative limit
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(2, 2)]
    [InlineData(10, 3)]
    public void The_claimable_count_stops_at_its_limit(int limit, int expected)
    {
        using var world = new QuestsWorld(c => Group(c, "C01_QUESTS", eQuestGroupType.CITY, 4, "CITY_01", "Q1:A:1", "Q2:A:1", "Q3:A:1", "Q4:B:1"));
        // A chapter of four shows all the quests, so Q4 is left out of the count for being
        // uncompleted and not for being hidden.
        world.Villages.SetChapters(4);
        world.Quests.RefreshQuestGroups();
        world.Report("A", 1);
        Assert.Equal(expected, world.Quests.GetClaimableQuestsCount(limit));
    }
}
