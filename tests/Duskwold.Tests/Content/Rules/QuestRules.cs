namespace Duskwold.Tests.Content.Rules;

/// <summary>Quest groups and quests.</summary>
public sealed class QuestRules : IContentRule
{
    private static readonly string[] GroupTypes = ["CITY", "GLOBAL", "DAILY", "WEEKLY"];

    private static readonly string[] CityCounters = ["WORKERS", "POPULATION_RECORD", "COLLECT_MY_JEWEL", "WITCH_COUNT", "ATTACK_COUNT", "MINE_CLEAR_CELLS_COUNT"];

    /// <summary>A "_LEVEL", "_TIER" or "_WORKERS" of one of the city's buildings, a "COLLECT_" of a resource, or one of the city's counters.</summary>
    private static bool IsCityStatistic(ContentCheckContext context, string statistic, string cityCode)
    {
        if (CityCounters.Contains(statistic))
            return true;
        if (statistic.StartsWith("COLLECT_", StringComparison.Ordinal))
            return context.IsResource(statistic["COLLECT_".Length..].ToLowerInvariant());
        foreach (var suffix in new[] { "_LEVEL", "_TIER", "_WORKERS" })
        {
            if (statistic.EndsWith(suffix, StringComparison.Ordinal))
                return statistic.StartsWith(cityCode + "_", StringComparison.Ordinal) && context.Model.buildingsNew?.ContainsKey(statistic[..^suffix.Length]) == true;
        }
        return statistic.Contains("_SUBTYPE_TIER_", StringComparison.Ordinal) && statistic.EndsWith("_COUNT", StringComparison.Ordinal);
    }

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
            if (group.type != "CITY")
                continue;
            context.Exists("questGroups", id, "city", group.city, model.cities, "cities");
            if (model.cities?.ContainsKey(group.city) != true)
                continue;
            foreach (var quest in group.quests.Where(model.quests.ContainsKey))
            {
                var statistic = model.quests[quest].goal_parameter.FirstOrDefault() ?? "";
                if (!IsCityStatistic(context, statistic, CityRules.CityCode(group.city)))
                    context.Fail("quests", quest, "goal_parameter", "\"" + statistic + "\" is not a statistic of the city, which a city quest group reads");
            }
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
