namespace Duskwold.Modules.LocalQuests.Persistence;

/// <summary>A saved quest, with the goal it was saved for: a record of a goal since changed starts afresh.</summary>
public class LocalQuestSaveModel
{
    public string id = "";
    public bool isActive;
    public bool isClaimed;
    public double startValue;
    public string goalContext = "";
    public string goalParameter = "";
}
