/*
 * Adapts one live quest to a row: state and reward are read from the quest on each access, while
 * description and progress are asked of the models service by the quest's id.
 */
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.UI.Screens.Quests.Services;

public sealed class QuestUIModel(ILocalQuestController quest, IQuestUIModelsService models, IJewelsService jewels) : IQuestUIModel
{
    private string? _description;

    private ILocalQuestStaticModel StaticModel => quest.Model.StaticModel;

    public string Id => StaticModel.Id;

    public string DescriptionLocalized => _description ??= models.GetQuestDescriptionLocalized(Id);

    public eQuestListState State => quest.IsCompleted ? eQuestListState.QUEST_COMPLETED : eQuestListState.QUEST_IN_PROGRESS;

    /// <summary>
    /// Only the first reward is shown; the count check keeps an empty list from throwing and gives
    /// an empty id here and 0 for the amount.
    /// </summary>
    public string RewardResource => StaticModel.Rewards.Count > 0 ? jewels.TransformJewel(StaticModel.Rewards[0].Id) : "";

    public double RewardValue => StaticModel.Rewards.Count > 0 ? StaticModel.Rewards[0].Amount : 0d;

    public float Progress => models.GetQuestProgress01(Id);

    public string ProgressFormatted => models.GetQuestProgressFormatted(Id);
}
