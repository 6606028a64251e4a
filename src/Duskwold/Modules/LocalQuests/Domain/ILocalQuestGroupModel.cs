namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>The state of a quest group: whether its completion prize was taken.</summary>
public interface ILocalQuestGroupModel
{
    ILocalQuestGroupStaticModel StaticModel { get; }

    bool HasClaimedPrize { get; }
}
