namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>What the game system calls of the local-quests module.</summary>
public interface IUpdateQuestsGameService
{
    /// <summary>On the first session of a day, adds 1 to the global quest statistic "DAYS_COUNT".</summary>
    void TryUpdateLoginQuest();

    /// <summary>Re-evaluates every active local quest against the statistics.</summary>
    void RefreshQuests();

    /// <summary>Refreshes the local quest groups.</summary>
    void RefreshActiveQuestGroups();
}
