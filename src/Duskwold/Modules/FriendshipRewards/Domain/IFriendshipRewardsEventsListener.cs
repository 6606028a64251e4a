namespace Duskwold.Modules.FriendshipRewards.Domain;

/// <summary>Told after the server granted a friendship reward.</summary>
public interface IFriendshipRewardsEventsListener
{
    void OnFriendshipRewardsClaimed(IFriendshipRewardController controller);
}
