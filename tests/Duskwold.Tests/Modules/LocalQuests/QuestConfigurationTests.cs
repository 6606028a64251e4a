/*
 * Checks how configuration rows become quest groups and quests. Each test writes rows through the
 * Group helper, overwrites the columns it cares about inside the same callback, and then reads the
 * models from the repository the world's container resolves. No group is refreshed or shown, so
 * activity and progress play no part. The cases centre on uneven arrays, exact-case names and the
 * fallback values for text that can't be parsed.
 */
using Duskwold.Modules.LocalQuests.Domain;
using static Duskwold.Tests.Modules.LocalQuests.QuestsWorld;

namespace Duskwold.Tests.Modules.LocalQuests;

/// <summary>The quests' configuration as the repository reads it from the "questGroups" and "quests" rows.</summary>
public sealed class QuestConfigurationTests
{
    /// <summary>
    /// Single makes a group that is missing or read twice fail the test here instead of in a later
    /// assertion.
    /// </summary>
    private static LocalQuestGroupStaticModel Read(QuestsWorld world, string id) =>
        world.Container.Resolve<ILocalQuestsRepository>().LocalQuestGroups.Single(g => g.Id == id);

    [Fact]
    public void A_group_keeps_its_quests_in_its_rows_order_and_pays_its_prize_up_to_the_shorter_array()
    {
        using var world = new QuestsWorld(c =>
        {
            // The disabled group is written first, so the order check below covers both its
            // presence and its place.
            Group(c, "OFF", eQuestGroupType.DAILY, 2, "", "D1:X:1");
            c.questGroups["OFF"].enabled = false;
            // Q2 is listed before Q1 so that row order and id order differ; the model must keep
            // Q2, Q1.
            Group(c, "G", eQuestGroupType.CITY, 3, "CITY_01", "Q2:X:1", "Q1:Y:2");
            var row = c.questGroups["G"];
            row.reward_type = ["jewel", "gold", "gems"];
            row.reward_amount = [5, 7];
        });

        // disabled groups are read too, in the table's order
        Assert.Equal(["OFF", "G"], world.Container.Resolve<ILocalQuestsRepository>().LocalQuestGroups.Select(g => g.Id));
        var group = Read(world, "G");
        Assert.Equal(["Q2", "Q1"], group.Quests.Select(q => q.Id));
        Assert.All(group.Quests, q => Assert.Same(group, q.QuestGroup));
        // the player's jewel is ruby; the third currency has no amount
        Assert.Equal([new("ruby", 5d), new("gold", 7d)], group.Rewards);
        Assert.Equal(("CITY_01", eQuestGroupType.CITY, 3), (group.CityId, group.Type, group.ActiveQuestsAmount));
    }

    /// <summary>
    /// The name must match in case, but a number is accepted as well, so "1" reads QUEST.
    /// Lower-case "quest" matches neither, is logged and falls back to GLOBAL.
    /// </summary>
    [Theory]
    [InlineData("QUEST", eQuestContext.QUEST, false)]
    [InlineData("1", eQuestContext.QUEST, false)]
    [InlineData("quest", eQuestContext.GLOBAL, true)]
    public void A_quest_measures_the_first_goal_element_in_a_context_named_in_its_exact_case(string context, eQuestContext read, bool logged)
    {
        using var world = new QuestsWorld(c =>
        {
            Group(c, "G", eQuestGroupType.GLOBAL, 1, "", "Q:X:1");
            var quest = c.quests["Q"];
            // Context, parameter and value each get a second element that must be ignored: the
            // goal is 4 on C01_SAWMILL_LEVEL, not 9 on HERO_COUNT. The reward arrays pair up
            // instead, and with one amount for two resources only the gold is paid.
            quest.goal_context = [context, "GLOBAL"];
            quest.goal_parameter = ["C01_SAWMILL_LEVEL", "HERO_COUNT"];
            quest.goal_value = [4, 9];
            quest.reward_resource = ["gold", "gems"];
            quest.reward_amount = [10];
            quest.tag = "wood";
        });

        var quest = Read(world, "G").Quests.Single();
        Assert.Equal((read, "C01_SAWMILL_LEVEL", 4), (quest.Goal.Context, quest.Goal.Parameter, quest.Goal.Value));
        // Type and target are not columns of the row; they are derived from the goal parameter,
        // here by taking _LEVEL off the end and keeping the building's id.
        Assert.Equal(("BUILDING_LEVEL", "C01_SAWMILL", "wood"), (quest.Type, quest.Target, quest.Tag));
        var reward = Assert.Single(quest.Rewards);
        Assert.Equal(("resource", "gold", 10d), (reward.Type, reward.Id, reward.Amount));
        Assert.Equal(logged, world.Lines.Contains("could not parse quest context: " + context));
    }

    /// <summary>A group's kind is a member name in its exact case or a number; anything else, or none, is logged
    /// and reads UNKNOWN, a kind no group of which is ever active.</summary>
    [Theory]
    [InlineData("WEEKLY", eQuestGroupType.WEEKLY, null)]
    [InlineData("4", eQuestGroupType.WEEKLY, null)]
    [InlineData("weekly", eQuestGroupType.UNKNOWN, "could not parse weekly as eQuestGroupType")]
    [InlineData(null, eQuestGroupType.UNKNOWN, "null argument - can't be parsed as eQuestGroupType")]
    public void A_groups_kind_is_read_by_its_exact_name_or_number_and_anything_else_is_unknown(string? type, eQuestGroupType read, string? logged)
    {
        using var world = new QuestsWorld(c =>
        {
            Group(c, "G", eQuestGroupType.GLOBAL, 1, "", "Q:X:1");
            // The helper only takes a valid kind, so the raw text, or null, is put in the row
            // afterwards.
            c.questGroups["G"].type = type!;
        });

        Assert.Equal(read, Read(world, "G").Type);
        Assert.Equal(logged != null, world.Lines.Contains(logged ?? ""));
    }
}
