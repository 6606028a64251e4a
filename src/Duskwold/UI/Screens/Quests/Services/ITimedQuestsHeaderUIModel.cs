namespace Duskwold.UI.Screens.Quests.Services;

/// <summary>The head of a daily or weekly tab: its group and the time until the next draw.</summary>
public interface ITimedQuestsHeaderUIModel
{
    string QuestGroupId { get; }

    int TimeUntilQuestsReset { get; }
}
