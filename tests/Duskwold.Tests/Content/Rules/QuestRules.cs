namespace Duskwold.Tests.Content.Rules;

/// <summary>Quest groups and quests.</summary>
public sealed class QuestRules : IContentRule
{
    private static readonly string[] GroupTypes = ["CITY", "GLOBAL", "DAILY", "WEEKLY"];

    public void Check(ContentCheckContext context)
    {
        var model = context.Model;
        foreach (var (id, group) in model.questGroups)
        {
            context.Member("questGroups", id, "type", group.type, GroupTypes, "the quest group types");
            foreach (var quest in group.quests)
                context.Exists("questGroups", id, "quests", quest, model.quests, "quests");
            context.Currencies("questGroups", id, "reward_type", group.reward_type, jewelAliases: true);
            context.Paired("questGroups", id, "reward_type", group.reward_type.Count, "reward_amount", group.reward_amount.Count);
            if (group.type == "CITY")
                context.Exists("questGroups", id, "city", group.city, model.cities, "cities");
        }
        foreach (var (id, quest) in model.quests)
        {
            if (quest.goal_context.Length == 0 || quest.goal_parameter.Length == 0 || quest.goal_value.Length == 0)
                context.Fail("quests", id, "goal_parameter", "the goal lists must not be empty");
            else
                context.Member("quests", id, "goal_context", quest.goal_context[0], ["GLOBAL", "QUEST"], "the goal contexts");
            if (quest.reward_resource.Length == 0 || quest.reward_amount.Length == 0)
                context.Fail("quests", id, "reward_resource", "a quest shows and grants its first reward, so it needs one");
            context.Currencies("quests", id, "reward_resource", quest.reward_resource, jewelAliases: true);
        }
    }
}
