namespace Duskwold.Modules.LocalQuests.Persistence;

/// <summary>A saved group: its prize flag and its quest records (the ones shown, then the claimed ones).</summary>
public class LocalQuestGroupSaveModel
{
    public string id = "";
    public bool hasClaimedPrize;
    public List<LocalQuestSaveModel> quests = [];
}
