using Duskwold.Modules.ChestRewards.Domain;

namespace Duskwold.Modules.Collections.Domain;

/// <summary>A collection's rewards as they are shown and credited.</summary>
public interface ICollectionRewardService
{
    /// <summary>Shows the rewards on the chest opening (a batch with a hero) or the rewards menu; both credit it as they open.</summary>
    void GiveRewards(string collectionId, IReadOnlyList<IChestReward> rewards);

    /// <summary>A new list in which hero fragments beyond the hero's use become gold.</summary>
    List<ICollectionReward> ConvertRewards(IReadOnlyList<ICollectionReward> rewards);
}
