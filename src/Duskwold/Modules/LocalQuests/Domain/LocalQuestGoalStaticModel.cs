
/*
 * Holds a quest's goal; LocalQuestController counts the quest completed once its progress reaches
 * Value.
 */
namespace Duskwold.Modules.LocalQuests.Domain;

public sealed class LocalQuestGoalStaticModel : ILocalQuestGoalStaticModel
{
    public eQuestContext Context { get; set; }

    public string Parameter { get; set; } = "";

    public int Value { get; set; }
}
