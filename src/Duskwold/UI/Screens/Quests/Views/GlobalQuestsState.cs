using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>The castle's quests: the first step of each chain.</summary>
public sealed class GlobalQuestsState : QuestsTabState
{
    public override eQuestGroupType QuestGroupType => eQuestGroupType.GLOBAL;
}
