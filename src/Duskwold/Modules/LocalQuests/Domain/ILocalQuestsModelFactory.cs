/*
 * Makes the mutable state of a configured group or quest, which the controllers wrap.
 */
namespace Duskwold.Modules.LocalQuests.Domain;

public interface ILocalQuestsModelFactory
{
    LocalQuestGroupModel CreateQuestGroupModel(ILocalQuestGroupStaticModel staticModel);

    LocalQuestModel CreateQuestModel(ILocalQuestStaticModel staticModel);
}
