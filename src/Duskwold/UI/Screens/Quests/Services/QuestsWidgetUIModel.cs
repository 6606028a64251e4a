using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.UI.Screens.Quests.Services;

/// <summary>A group's list: its unclaimed shown quests, completed ones first, read once.</summary>
public sealed class QuestsWidgetUIModel(ILocalQuestGroupController group, IQuestUIModelsService models) : IQuestsWidgetUIModel
{
    private IReadOnlyList<IQuestUIModel>? _quests;

    public eQuestsWidgetState State => Quests.Count > 0 ? eQuestsWidgetState.WITH_QUESTS : eQuestsWidgetState.NO_QUESTS;

    public IReadOnlyList<IQuestUIModel> Quests => _quests ??= [.. models.GetQuestModelsSorted(group.Model.StaticModel.Type, prioritizeCompletedQuests: true)];
}
