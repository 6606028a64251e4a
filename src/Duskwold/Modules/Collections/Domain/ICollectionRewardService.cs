using Duskwold.Modules.ChestRewards.Domain;

namespace Duskwold.Modules.Collections.Domain;

/// <summary>A collection's rewards as they are credited and shown.</summary>
public interface ICollectionRewardService
{
    /// <summary>Credits the rewards now, as the screens would, and saves; gives the batch credited (hero fragments
    /// beyond the hero's use as tokens), which <see cref="ShowRewards"/> shows later.</summary>
    IReadOnlyList<IChestReward> CreditRewards(string collectionId, IReadOnlyList<IChestReward> rewards);

    /// <summary>Shows a credited batch on the chest opening (a batch with a hero) or the rewards menu; neither credits it again.</summary>
    void ShowRewards(string collectionId, IReadOnlyList<IChestReward> credited);

    /// <summary>A new list in which hero fragments beyond the hero's use become gold.</summary>
    List<ICollectionReward> ConvertRewards(IReadOnlyList<ICollectionReward> rewards);
}
