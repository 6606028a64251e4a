namespace Duskwold.UI.Screens.Quests.Services;

/// <summary>The looks of a quest row; the names are the ids of its state widgets.</summary>
public enum eQuestListState
{
    QUEST_IN_PROGRESS = 0,
    QUEST_COMPLETED = 1,
}
