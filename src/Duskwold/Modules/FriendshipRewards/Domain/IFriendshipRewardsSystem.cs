namespace Duskwold.Modules.FriendshipRewards.Domain;

/// <summary>The friendship rewards in the configuration's order.</summary>
public interface IFriendshipRewardsSystem
{
    void Initialize();

    void Dispose();

    /// <summary>The next reward, or the last one once all are claimed (null without any).</summary>
    IFriendshipRewardController? GetNextOrLastFriendshipReward();

    IFriendshipRewardController? FindFriendshipRewardById(string id);

    IReadOnlyCollection<IFriendshipRewardController> GetFriendshipRewards();
}
