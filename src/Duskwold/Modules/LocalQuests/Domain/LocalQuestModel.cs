/*
 * Holds one quest's mutable progress: LocalQuestController subtracts StartValue from
 * CurrentValueRaw, so 12 read from a start of 5 counts as 7.
 */
namespace Duskwold.Modules.LocalQuests.Domain;

public sealed class LocalQuestModel(ILocalQuestStaticModel staticModel) : ILocalQuestModel
{
    public ILocalQuestStaticModel StaticModel { get; } = staticModel;

    public bool IsClaimed { get; set; }

    public double StartValue { get; set; }

    public double CurrentValueRaw { get; set; }
}
