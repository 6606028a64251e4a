using System.Globalization;
using Duskwold.Engine;
using Duskwold.Modules.FriendshipRewards.Domain;

namespace Duskwold.Modules.FriendshipRewards.UseCases;

/// <summary>A developer's claim of the friendship reward chosen by id, with the server's answer logged; a reward the
/// player cannot claim yet sends nothing and logs nothing, as on the friends screen.</summary>
public sealed class FriendshipRewardsShortcuts(IFriendshipRewardsSystem rewards, Log log)
{
    public string rewardId = "";

    /// <summary>Every configured reward's id, to choose from.</summary>
    public IReadOnlyList<string> RewardIds => rewards.GetFriendshipRewards().Select(reward => reward.Model.Id).ToList();

    public void ClaimReward() =>
        rewards.FindFriendshipRewardById(rewardId)?.ClaimReward(
            prizes => log.Info("#FRIENDSHIP_REWARDS_HACKS# reward claimed SUCCESS " + prizes),
            code => log.Info(string.Format(CultureInfo.InvariantCulture, "#FRIENDSHIP_REWARDS_HACKS# reward claimed FAIL {0}", code)));
}
