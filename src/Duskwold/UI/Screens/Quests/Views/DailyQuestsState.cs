/*
 * Ties the behaviour inherited from the timed tab to DAILY.
 */
using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.UI.Screens.Quests.Views;

public sealed class DailyQuestsState : TimedQuestsState
{
    public override eQuestGroupType QuestGroupType => eQuestGroupType.DAILY;
}
