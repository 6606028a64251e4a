/*
 * Filters the group's active quests by tag on every read and keeps nothing, so state and id both
 * follow the live quests.
 */
using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.UI.Screens.Quests.Services;

/// <summary>The castle footer's quest: among the global quests shown, those tagged "Castle".</summary>
public sealed class CastleFooterQuestsWidgetUIModel(ILocalQuestGroupController group) : IFooterQuestsWidgetUIModel
{
    public const string CastleTag = "Castle";

    private ILocalQuestController? Relevant => FooterQuests.MostRelevant(group.ActiveQuests.Where(q => q.Model.StaticModel.Tag == CastleTag).ToList());

    /// <summary>
    /// No castle quest among the active ones gives GroupCompleted, the look handed over for a null
    /// quest.
    /// </summary>
    public IFooterQuestsWidgetUIModel.eState State => FooterQuests.StateOf(Relevant, IFooterQuestsWidgetUIModel.eState.GroupCompleted);

    public string? CurrentQuestId => Relevant?.Model.StaticModel.Id;
}
