using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.Modules.LocalQuests.Services;

/// <summary>Makes the controllers of groups and quests, their services injected.</summary>
public interface ILocalQuestsControllerFactory
{
    LocalQuestGroupController CreateQuestGroupController(LocalQuestGroupModel model, IReadOnlyList<LocalQuestController> quests);

    LocalQuestController CreateQuestController(LocalQuestModel model);
}
