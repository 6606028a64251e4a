namespace Duskwold.Modules.FriendshipRewards.Domain;

/// <summary>The screen a claimed friendship reward's currencies fly from to their counters.</summary>
public interface IFriendshipRewardsMenu
{
    void FlyFriendshipReward(string currency, double amount);
}
