/*
 * Callbacks that report changes to quests and groups; LocalQuestController raises the quest ones
 * after updating its model, so a listener already reads the new values.
 */
namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>What happens to quests and groups, told synchronously as it happens.</summary>
public interface ILocalQuestsEventsListener
{
    void OnQuestGroupActivated(ILocalQuestGroupController group);

    void OnQuestGroupDeactivated(ILocalQuestGroupController group);

    void OnQuestActivated(ILocalQuestController quest);

    void OnQuestDeactivated(ILocalQuestController quest);

    void OnQuestUpdated(ILocalQuestController quest);

    /// <summary>
    /// Raised by the refresh that crosses the goal value, after any OnQuestUpdated of that refresh.
    /// </summary>
    void OnQuestCompleted(ILocalQuestController quest);

    void OnQuestClaimed(ILocalQuestController quest);

    void OnQuestGroupClaimed(ILocalQuestGroupController group);
}
