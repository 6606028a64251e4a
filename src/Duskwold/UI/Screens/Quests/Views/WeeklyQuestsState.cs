/*
 * Ties the timed tab to the WEEKLY group, which also names its state.
 */
using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.UI.Screens.Quests.Views;

public sealed class WeeklyQuestsState : TimedQuestsState
{
    public override eQuestGroupType QuestGroupType => eQuestGroupType.WEEKLY;
}
