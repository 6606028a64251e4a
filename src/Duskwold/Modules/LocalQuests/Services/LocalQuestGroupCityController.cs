using Duskwold.Engine.Injection;
using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.Modules.LocalQuests.Services;

/// <summary>A city's quests, chapter by chapter: the first unclaimed quests by id, as many as the group shows at once
/// and the village's chapter still asks for.</summary>
public sealed class LocalQuestGroupCityController(LocalQuestGroupModel model, IEnumerable<LocalQuestController> quests)
    : LocalQuestGroupController(model, quests), ILocalQuestGroupCityController
{
    [Inject] private ILocalQuestGroupCityRemainingQuestsService _remainingQuestsService = null!;

    private readonly List<LocalQuestController> _chosen = [];

    public override void Refresh()
    {
        var amount = Math.Min(_model.StaticModel.ActiveQuestsAmount, _remainingQuestsService.GetChapterRemainingQuests(this));
        _chosen.Clear();
        foreach (var quest in _questsOrdered)
        {
            if (_chosen.Count >= amount) break;
            if (!quest.IsClaimed) _chosen.Add(quest);
        }
        Show(_chosen, this);
    }
}
