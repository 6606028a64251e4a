namespace Duskwold.Modules.LocalQuests.Persistence;

/// <summary>How the save document reads and restores the local quests.</summary>
public interface ILocalQuestsPersistenceService
{
    LocalQuestsSystemSaveModel SaveGlobalQuests();

    void LoadGlobalQuests(LocalQuestsSystemSaveModel? saveModel);
}
