namespace Duskwold.Modules.LocalQuests.Persistence;

/// <summary>How the save reads and restores the quests: the city groups with the city's record, the others with the
/// game document.</summary>
public interface ILocalQuestsPersistenceService
{
    void LoadCityQuests(LocalQuestsSystemSaveModel? saveModel);

    void LoadGlobalQuests(LocalQuestsSystemSaveModel? saveModel);

    LocalQuestsSystemSaveModel SaveCityQuests();

    LocalQuestsSystemSaveModel SaveGlobalQuests();
}
