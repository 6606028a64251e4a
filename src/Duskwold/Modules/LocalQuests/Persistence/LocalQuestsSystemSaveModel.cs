namespace Duskwold.Modules.LocalQuests.Persistence;

/// <summary>The save document's part for the local quests; its members belong to that module.</summary>
public class LocalQuestsSystemSaveModel
{
}
