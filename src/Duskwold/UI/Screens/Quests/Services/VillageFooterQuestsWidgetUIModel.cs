using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;

namespace Duskwold.UI.Screens.Quests.Services;

/// <summary>The village footer's quest: the chapter's end once it is done, else the first completed quest shown, else
/// the first shown.</summary>
public sealed class VillageFooterQuestsWidgetUIModel(ILocalQuestGroupController group, IPrestigeSystem prestige) : IFooterQuestsWidgetUIModel
{
    private ILocalQuestController? Relevant => FooterQuests.MostRelevant(group.ActiveQuests);

    public IFooterQuestsWidgetUIModel.eState State => prestige.CurrentVillage switch
    {
        { IsChapterCompleted: true, IsLastChapter: true } => IFooterQuestsWidgetUIModel.eState.GroupCompleted,
        { IsChapterCompleted: true } => IFooterQuestsWidgetUIModel.eState.ChapterCompleted,
        _ => FooterQuests.StateOf(Relevant, IFooterQuestsWidgetUIModel.eState.Unknown),
    };

    public string? CurrentQuestId => Relevant?.Model.StaticModel.Id;
}
