namespace Duskwold.UI.Screens.Quests.Services;

/// <summary>A group's quest list: its look and its rows in display order (kept once read).</summary>
public interface IQuestsWidgetUIModel
{
    eQuestsWidgetState State { get; }

    IReadOnlyList<IQuestUIModel> Quests { get; }
}
