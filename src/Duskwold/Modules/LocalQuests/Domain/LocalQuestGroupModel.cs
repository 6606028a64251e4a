/*
 * Keeps a group's prize flag beside its configuration, writable here but read-only through the
 * interface.
 */
namespace Duskwold.Modules.LocalQuests.Domain;

public class LocalQuestGroupModel(ILocalQuestGroupStaticModel staticModel) : ILocalQuestGroupModel
{
    public ILocalQuestGroupStaticModel StaticModel { get; } = staticModel;

    public bool HasClaimedPrize { get; set; }
}
