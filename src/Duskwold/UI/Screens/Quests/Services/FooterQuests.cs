using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.UI.Screens.Quests.Services;

/// <summary>What the two footer models share: the quest they show and its look.</summary>
public static class FooterQuests
{
    /// <summary>The first quest completed and not claimed, else the first quest.</summary>
    public static ILocalQuestController? MostRelevant(IReadOnlyList<ILocalQuestController> quests) =>
        quests.FirstOrDefault(q => q.IsCompleted && !q.IsClaimed) ?? quests.FirstOrDefault();

    public static IFooterQuestsWidgetUIModel.eState StateOf(ILocalQuestController? quest, IFooterQuestsWidgetUIModel.eState none) => quest switch
    {
        null => none,
        { IsCompleted: true } => IFooterQuestsWidgetUIModel.eState.QuestCompleted,
        _ => IFooterQuestsWidgetUIModel.eState.QuestInProgress,
    };
}
