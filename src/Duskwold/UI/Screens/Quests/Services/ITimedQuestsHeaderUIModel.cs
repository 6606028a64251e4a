namespace Duskwold.UI.Screens.Quests.Services;

/// <summary>The head of a daily or weekly tab: the time until the next draw and the claimed count.</summary>
public interface ITimedQuestsHeaderUIModel
{
    string QuestGroupId { get; }

    int TimeUntilQuestsReset { get; }
}
