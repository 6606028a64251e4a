namespace Duskwold.Modules.FriendshipRewards.Domain;

/// <summary>A configured friendship reward: the friends it needs and its prizes, three parallel lists.</summary>
public interface IFriendshipRewardStaticModel
{
    string Id { get; }

    int FriendsAmount { get; }

    IReadOnlyList<string> Rewards { get; }

    IReadOnlyList<string> RewardsIds { get; }

    IReadOnlyList<int> RewardsAmounts { get; }
}
