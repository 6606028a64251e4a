using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.Modules.LocalQuests.Services;

/// <summary>
/// Chains of steps: the group's quests grouped by goal parameter (in the order the parameters first appear among the
/// quests sorted by id), each chain in ordinal id order. One quest per chain shows, its first unclaimed step; every
/// choice activates the shown steps again, so a QUEST goal restarts its count.
/// </summary>
public sealed class LocalQuestGroupGlobalController : LocalQuestGroupController, ILocalQuestGroupGlobalController
{
    private readonly Dictionary<string, List<LocalQuestController>> _questsByGoalParam = new(StringComparer.Ordinal);
    private readonly List<string> _goalParamsOrdered = [];

    public LocalQuestGroupGlobalController(LocalQuestGroupModel model, IEnumerable<LocalQuestController> quests) : base(model, quests)
    {
        foreach (var quest in _questsOrdered)
        {
            var parameter = quest.Goal.Parameter;
            if (!_questsByGoalParam.TryGetValue(parameter, out var chain))
            {
                _questsByGoalParam[parameter] = chain = [];
                _goalParamsOrdered.Add(parameter);
            }
            chain.Add(quest);
        }
        foreach (var chain in _questsByGoalParam.Values)
        {
            chain.Sort((a, b) => string.CompareOrdinal(a.Id, b.Id));
        }
    }

    public override void Refresh()
    {
        Deactivate();
        foreach (var parameter in _goalParamsOrdered)
        {
            foreach (var quest in _questsByGoalParam[parameter])
            {
                if (quest.IsClaimed) continue;
                quest.Activate();
                quest.SetClaimListener(this);
                quest.Refresh();
                _activeQuests.Add(quest);
                break;
            }
        }
    }
}
