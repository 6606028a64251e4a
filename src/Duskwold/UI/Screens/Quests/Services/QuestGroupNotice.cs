/*
 * Finds the first active group of the asked type and passes the question on to it; without a quest
 * system or such a group the answer is false.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.UI.Screens.Quests.Services;

/// <summary>A quest tab's question.</summary>
public sealed class QuestGroupNotice
{
    [Inject(Optional = true)] private ILocalQuestsSystem? _quests = null;

    public bool HasSomethingToClaim(eQuestGroupType groupType) =>
        _quests?.ActiveQuestGroups.FirstOrDefault(g => g.Model.StaticModel.Type == groupType) is { } group && group.HasSomethingToClaim();
}
