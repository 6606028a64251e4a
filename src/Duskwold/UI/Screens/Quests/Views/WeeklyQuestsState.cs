using Duskwold.Framework.Shared;

namespace Duskwold.UI.Screens.Quests.Views;

public sealed class WeeklyQuestsState : TimedQuestsState
{
    public override eQuestGroupType QuestGroupType => eQuestGroupType.WEEKLY;
}
