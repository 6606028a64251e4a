namespace Duskwold.Modules.LocalQuests.Persistence;

/// <summary>The saved quest groups: the city groups in a city's record ("localQuests"), the others in the game
/// document ("globalQuests"). Only groups that were active are written.</summary>
public class LocalQuestsSystemSaveModel
{
    public List<LocalQuestGroupSaveModel> questGroups = [];
}
