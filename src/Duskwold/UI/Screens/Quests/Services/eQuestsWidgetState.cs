namespace Duskwold.UI.Screens.Quests.Services;

/// <summary>The looks of a quest list; the names are the ids of its state widgets.</summary>
public enum eQuestsWidgetState
{
    NO_QUESTS = 0,
    WITH_QUESTS = 1,
    QUESTS_REWARD_CLAIMABLE = 2,
}
