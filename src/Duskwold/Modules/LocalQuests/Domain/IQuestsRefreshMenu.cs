
namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>An open screen that redraws when quests change (the quests menu, the village header, the footers).</summary>
public interface IQuestsRefreshMenu
{
    void OnQuestGroupUpdated(string questGroupId, eQuestGroupType type);

    void OnQuestUpdated(string questId, eQuestGroupType type);

    void OnQuestClaimed(string questId, eQuestGroupType type);

    void OnQuestGroupClaimed(string questGroupId, eQuestGroupType type);
}
