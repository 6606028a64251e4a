/*
 * Checks quest groups and then single quests, reporting through the ContentCheckContext. For each
 * group, Check verifies its quests and rewards and tests the first goal parameter of each known
 * quest: IsCityStatistic for a city group, IsGlobalStatistic for the others. For each quest it
 * verifies goal and reward lists, classifies the first goal parameter into a type, and uses that
 * type to look for the description text and for a destination of the Go button. Description keys,
 * places and menus come from the quest screen's own services and the registered screens, so the
 * check follows what the game uses.
 */
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.LocalQuests.Services;
using Duskwold.Server.Model;
using Duskwold.UI.Screens;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Quests.Services;

namespace Duskwold.Tests.Content.Rules;

/// <summary>
/// Quest groups and quests: each quest measures a statistic of its group's scope, shows and grants a reward, has its
/// description's text, and its Go leads somewhere the game can open; a city's group holds the quests its chapters ask for.
/// </summary>
public sealed class QuestRules : IContentRule
{
    /// <summary>
    /// CITY groups belong to one city and are checked against it; the other three read statistics
    /// of the whole game.
    /// </summary>
    private static readonly string[] GroupTypes = ["CITY", "GLOBAL", "DAILY", "WEEKLY"];

    /// <summary>The statistics the game keeps for the whole game, by the quest type their parameter classifies as.</summary>
    private static readonly string[] GlobalTypes =
    [
        QuestsConstants.QUEST_CASTLE_ROOM_TIER_TYPE, QuestsConstants.QUEST_CASTLE_ROOM_ADVISOR_TYPE, QuestsConstants.QUEST_CASTLE_ROOM_ADVISOR_ATTRIBUTE_TYPE,
        QuestsConstants.QUEST_CASTLE_ROOM_IMPROVEMENT_LEVEL_TYPE, QuestsConstants.CASTLE_ADVISORS_COUNT_TYPE, QuestsConstants.CASTLE_TITHE_COUNT_TYPE,
        QuestsConstants.HERO_COUNT_TYPE, QuestsConstants.HERO_RARITY_COUNT_TYPE, QuestsConstants.HERO_LEVEL_UP_TYPE, QuestsConstants.HERO_TIER_UP_TYPE,
        QuestsConstants.REACH_CITY_ID, QuestsConstants.DAYS_COUNT_ID, QuestsConstants.ATTACK_COUNT_TYPE, QuestsConstants.WIN_BATTLES_TYPE,
        QuestsConstants.WITCH_COUNT_TYPE, QuestsConstants.ARCANE_FUSION_COUNT_TYPE, QuestsConstants.MINE_CLEAR_CELLS_COUNT_TYPE,
        QuestsConstants.MINE_ADVANCE_LEVELS_TYPE, QuestsConstants.REACH_MINE_LEVEL_TYPE, QuestsConstants.ADVENTURES_COUNT_TYPE, QuestsConstants.DUNGEONS_COUNT_TYPE,
        QuestsConstants.COLLECTION_COMPLETE_TYPE, QuestsConstants.TRADE_COUNT_TYPE, QuestsConstants.OPEN_CHEST_COUNT_ID, QuestsConstants.BARD_COUNT_ID,
        QuestsConstants.COLLECT_MY_JEWEL_TYPE,
    ];

    /// <summary>
    /// Complete statistic names, compared as they stand and without a city code in front.
    /// </summary>
    private static readonly string[] CityCounters = ["WORKERS", "POPULATION_RECORD", "COLLECT_MY_JEWEL", "WITCH_COUNT", "ATTACK_COUNT", "MINE_CLEAR_CELLS_COUNT"];

    /// <summary>A "_LEVEL", "_TIER" or "_WORKERS" of one of the city's buildings, a "COLLECT_" of a resource, or one of the city's counters.</summary>
    private static bool IsCityStatistic(ContentCheckContext context, string statistic, string cityCode)
    {
        // Must come before the "COLLECT_" test: COLLECT_MY_JEWEL is a counter, but would otherwise
        // be taken for a resource called my_jewel.
        if (CityCounters.Contains(statistic))
            return true;
        // The rest of the name in lower case is the resource id: COLLECT_WOOD asks for wood.
        if (statistic.StartsWith("COLLECT_", StringComparison.Ordinal))
            return context.IsResource(statistic["COLLECT_".Length..].ToLowerInvariant());
        // The name without its suffix must be a building id that starts with the city's code: for
        // code ISLE, ISLE_FARM_LEVEL needs the building ISLE_FARM. The first suffix that matches
        // settles the answer, and a missing buildings table counts as no.
        foreach (var suffix in new[] { "_LEVEL", "_TIER", "_WORKERS" })
        {
            if (statistic.EndsWith(suffix, StringComparison.Ordinal))
                return statistic.StartsWith(cityCode + "_", StringComparison.Ordinal) && context.Model.buildingsNew?.ContainsKey(statistic[..^suffix.Length]) == true;
        }
        // Counts of buildings by subtype and tier are recognised by the shape of the name; they
        // end in "_COUNT", so none of the suffixes above catches them.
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
            {
                // Unknown quest ids were already passed to Exists above; filtering them out keeps
                // the indexer below from throwing. A quest without goal parameters is tested as an
                // empty statistic.
                foreach (var quest in group.quests.Where(model.quests.ContainsKey))
                {
                    var statistic = model.quests[quest].goal_parameter.FirstOrDefault() ?? "";
                    if (!IsGlobalStatistic(context, statistic))
                        context.Fail("quests", quest, "goal_parameter", "\"" + statistic + "\" is not a statistic of the whole game, which a " + group.type + " group reads");
                }
                continue;
            }
            context.Exists("questGroups", id, "city", group.city, model.cities, "cities");
            // Comparing with true covers both a missing city table and an unknown city. The checks
            // below need the city's row, so the group is left here.
            if (model.cities?.TryGetValue(group.city, out var city) != true)
                continue;
            // every chapter of the village asks for claimed quests of this group: the group must hold them all
            var chapters = city!.population_amounts.Sum();
            // chapters is the sum of the city's population_amounts: 3, 4 and 5 ask for 12 quests.
            // Ids without a quest row do not count towards it, and a larger group is fine.
            if (group.quests.Count(model.quests.ContainsKey) < chapters)
                context.Fail("questGroups", id, "quests", "holds fewer quests than the " + chapters + " the village's chapters ask for");
            foreach (var quest in group.quests.Where(model.quests.ContainsKey))
            {
                var statistic = model.quests[quest].goal_parameter.FirstOrDefault() ?? "";
                if (!IsCityStatistic(context, statistic, CityRules.CityCode(group.city)))
                    context.Fail("quests", quest, "goal_parameter", "\"" + statistic + "\" is not a statistic of the city, which a city quest group reads");
            }
        }
        foreach (var (id, quest) in model.quests)
        {
            // The else branch reads goal_context[0], which is there just because the lists were
            // found not to be empty.
            if (quest.goal_context.Length == 0 || quest.goal_parameter.Length == 0 || quest.goal_value.Length == 0)
                context.Fail("quests", id, "goal_parameter", "the goal lists must not be empty");
            else
                context.Member("quests", id, "goal_context", quest.goal_context[0], ["GLOBAL", "QUEST"], "the goal contexts");
            // The emptiness test has to come first, since the next branch reads reward_amount[0].
            // That first amount must be above 0.
            if (quest.reward_resource.Length == 0 || quest.reward_amount.Length == 0)
                context.Fail("quests", id, "reward_resource", "a quest shows and grants its first reward, so it needs one");
            else if (quest.reward_amount[0] <= 0)
                context.Fail("quests", id, "reward_amount", "the first reward grants nothing");
            context.Currencies("quests", id, "reward_resource", quest.reward_resource, jewelAliases: true);
            // The empty lists were reported above; what follows, DescriptionKey included, reads
            // the first parameter and the first value and would throw without them.
            if (quest.goal_parameter.Length == 0 || quest.goal_value.Length == 0)
                continue;
            var (type, _, _) = QuestGoalClassifier.Classify(quest.goal_parameter[0]);
            context.Text("quests", id, "goal_parameter", QuestUIModelsService.Sheet, DescriptionKey(quest, type));
            // a building's quest names the city's own building (the islands' carpentry is their Boatwright)
            if (type is QuestsConstants.QUEST_BUILDING_LEVEL_TYPE or QuestsConstants.QUEST_BUILDING_TIER_TYPE)
                context.Text("quests", id, "goal_parameter", QuestUIModelsService.BuildingsSheet, QuestGoalClassifier.Classify(quest.goal_parameter[0]).Target + "_NAME");
            // Looks the type up among the quest screen's places and menus, so a new quest type
            // needs an entry there before content can use it.
            if (!HasGoTo(type))
                context.Fail("quests", id, "goal_parameter", "a quest of type \"" + type + "\" has no place its Go button can lead to");
        }
    }

    private static bool IsGlobalStatistic(ContentCheckContext context, string statistic)
    {
        // A statistic is global if its type is listed in GlobalTypes, or if it collects a resource
        // marked is_castle. Collecting any other resource is not accepted for a group of the whole
        // game.
        var (type, target, _) = QuestGoalClassifier.Classify(statistic);
        return GlobalTypes.Contains(type)
            || (type == QuestsConstants.QUEST_COLLECT_TYPE && context.Model.resources.TryGetValue(target, out var resource) && resource.is_castle);
    }

    /// <summary>The key the quests screen words the quest with.</summary>
    private static string DescriptionKey(QuestStaticModel row, string type)
    {
        // Builds a quest model in memory just to ask the quest screen's service for its key, so
        // the wording rule is not repeated here. The group is left at its defaults.
        var group = new LocalQuestGroupStaticModel();
        // Takes the first parameter and value, so the caller must have made sure that neither list
        // is empty.
        var goal = new LocalQuestGoalStaticModel { Parameter = row.goal_parameter[0], Value = row.goal_value[0] };
        // Type arrives from the caller, who has already classified the same parameter; target and
        // extra are still needed for the key.
        var (_, target, extra) = QuestGoalClassifier.Classify(goal.Parameter);
        return QuestUIModelsService.DescriptionKey(new LocalQuestStaticModel([], group, goal) { Id = row.id, Type = type, Target = target, Extra = extra });
    }

    /// <summary>The menu ids the screen features let navigation open.</summary>
    private static readonly HashSet<string> NavigableMenuIds = new GameScreens().Features.SelectMany(f => f.Menus).Select(m => m.MenuId).ToHashSet(StringComparer.Ordinal);

    /// <summary>A type whose Go opens one of the menus navigation can open by id, or leads to a place of its own.</summary>
    private static bool HasGoTo(string type) =>
        QuestsUIService.PlacesByType.Contains(type)
        || (QuestsUIService.MenusByType.TryGetValue(type, out var menu)
            && (menu == INavigationUIService.ANY_MAIN_MENU || NavigableMenuIds.Contains(menu)));
}
