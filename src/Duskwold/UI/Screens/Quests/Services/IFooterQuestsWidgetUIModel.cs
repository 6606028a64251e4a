namespace Duskwold.UI.Screens.Quests.Services;

/// <summary>The footer's quest strip: its most relevant quest and the look it takes.</summary>
public interface IFooterQuestsWidgetUIModel
{
    /// <summary>The looks of the strip; the names are the ids of its state widgets.</summary>
    public enum eState
    {
        Unknown = 0,
        QuestInProgress = 1,
        QuestCompleted = 2,
        ChapterCompleted = 3,
        GroupCompleted = 4,
    }

    eState State { get; }

    string? CurrentQuestId { get; }
}
