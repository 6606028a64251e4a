namespace Duskwold.Modules.LocalQuests.Persistence;

/// <summary>A saved daily or weekly group: the quests of its current draw. Written under the type tag
/// <see cref="TypeTag"/>.</summary>
public sealed class LocalQuestGroupTimedSaveModel : LocalQuestGroupSaveModel
{
    public const string TypeTag = "LocalQuestGroupTimed";
}
