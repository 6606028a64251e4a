/*
 * Reads a configuration row through the domain interface, without copying or checking it.
 */
using Duskwold.Modules.FriendshipRewards.Domain;
using Duskwold.Server.Configuration;

namespace Duskwold.Modules.FriendshipRewards.Services;

/// <summary>A row of the "friendshipRewards" table.</summary>
public sealed class FriendshipRewardStaticModel(FriendshipRewardGameStaticModel row) : IFriendshipRewardStaticModel
{
    public string Id => row.id;

    public int FriendsAmount => row.friends_amount;

    /// <summary>
    /// The same index in this list and the next two describes one prize: its kind, id and amount.
    /// </summary>
    public IReadOnlyList<string> Rewards => row.rewards;

    public IReadOnlyList<string> RewardsIds => row.reward_ids;

    public IReadOnlyList<int> RewardsAmounts => row.reward_amounts;
}
