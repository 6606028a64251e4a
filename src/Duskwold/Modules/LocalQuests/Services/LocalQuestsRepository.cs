using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Utils;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.LocalQuests.Services;

/// <summary>
/// Turns the "questGroups" and "quests" rows into the quests' configuration once, on first use. A group's quests
/// keep the order of its row (an id the "quests" table lacks is reported by the configuration and left out), its
/// prize the order of its arrays up to the shorter one, with the jewel ids turned into the player's own; a quest
/// keeps its first reward pairs and measures only the first element of its goal arrays.
/// </summary>
public sealed class LocalQuestsRepository : ILocalQuestsRepository
{
    [Inject] private IJewelsService _jewelsService = null!;
    [Inject] private DuskwoldGameStaticModel _gameStaticModel = null!;

    private Dictionary<string, LocalQuestGroupStaticModel>? _cachedValues;

    public IEnumerable<LocalQuestGroupStaticModel> LocalQuestGroups => Cache().Values;

    private Dictionary<string, LocalQuestGroupStaticModel> Cache()
    {
        if (_cachedValues != null)
        {
            return _cachedValues;
        }
        _cachedValues = new Dictionary<string, LocalQuestGroupStaticModel>(StringComparer.Ordinal);
        foreach (var row in _gameStaticModel.questGroups.Values)
        {
            _cachedValues[row.id] = Group(row);
        }
        return _cachedValues;
    }

    private LocalQuestGroupStaticModel Group(DuskwoldQuestGroupGameStaticModel row)
    {
        var rewardTypes = row.reward_type ?? [];
        var rewardAmounts = row.reward_amount ?? [];
        var rewards = new List<KeyValuePair<string, double>>();
        for (var i = 0; i < Math.Min(rewardTypes.Count, rewardAmounts.Count); i++)
        {
            rewards.Add(new(_jewelsService.TransformJewel(rewardTypes[i]), rewardAmounts[i]));
        }
        var group = new LocalQuestGroupStaticModel
        {
            Id = row.id,
            CityId = row.city ?? "",
            Type = EnumUtils.ParseSafe<eQuestGroupType>(row.type),
            Enabled = row.enabled,
            ActiveQuestsAmount = row.active_quests,
            Rewards = rewards,
        };
        foreach (var questId in row.quests ?? [])
        {
            if (questId != null && _gameStaticModel.GetQuest(questId) is { } quest)
            {
                group.AddQuest(Quest(quest, group));
            }
        }
        return group;
    }

    private static LocalQuestStaticModel Quest(QuestStaticModel row, ILocalQuestGroupStaticModel group)
    {
        var resources = row.reward_resource ?? [];
        var amounts = row.reward_amount ?? [];
        var rewards = new List<ILocalQuestRewardStaticModel>();
        for (var i = 0; i < Math.Min(resources.Length, amounts.Length); i++)
        {
            rewards.Add(new LocalQuestRewardStaticModel { Type = LocalQuestRewardStaticModel.ResourceType, Id = resources[i], Amount = amounts[i] });
        }
        var parameter = First(row.goal_parameter) ?? "";
        var goal = new LocalQuestGoalStaticModel
        {
            Context = Context(First(row.goal_context)),
            Parameter = parameter,
            Value = row.goal_value is { Length: > 0 } values ? values[0] : 0,
        };
        var (type, target, extra) = QuestGoalClassifier.Classify(parameter);
        return new LocalQuestStaticModel(rewards, group, goal) { Id = row.id, Tag = row.tag ?? "", Type = type, Target = target, Extra = extra };
    }

    private static T? First<T>(T[]? values) where T : class => values is { Length: > 0 } ? values[0] : null;

    /// <summary>A member name in its exact case, or a number; anything else counts as GLOBAL.</summary>
    private static eQuestContext Context(string? text)
    {
        if (text != null && Enum.TryParse<eQuestContext>(text, ignoreCase: false, out var context))
        {
            return context;
        }
        FrameworkLog.Error("could not parse quest context: " + text);
        return eQuestContext.GLOBAL;
    }
}
