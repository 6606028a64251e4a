/*
 * Measures the live friend count against one reward's goal and passes on that reward's claim
 * state. Nothing is cached, so a model already held follows both.
 */
using System.Globalization;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.FriendshipRewards.Domain;

namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>A friendship reward against the friends now; the label keeps the real count past the goal (7/5).</summary>
public sealed class FriendsRewardUIModel(IFriendshipRewardController reward, IFriendsService friends) : IFriendsRewardUIModel
{
    private IFriendshipRewardStaticModel Row => reward.Model.StaticModel;

    /// <summary>
    /// A goal of zero or less counts as reached, which also avoids dividing by zero. The cast keeps
    /// the fraction: 2 of 5 gives 0.4, and 7 of 5 is clamped from 1.4 to 1.
    /// </summary>
    public float RewardProgress => Row.FriendsAmount <= 0 ? 1f : Math.Clamp((float)friends.FriendsCount / Row.FriendsAmount, 0f, 1f);

    public string RewardProgressFormatted => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", friends.FriendsCount, Row.FriendsAmount);

    public bool CanBeClaimed => reward.CanBeClaimed;

    public string Id => reward.Model.Id;

    public bool IsClaimed => reward.Model.IsClaimed;

    public IEnumerable<(string Id, double Amount)> Rewards
    {
        get
        {
            // Ids and amounts pair up by index, stopping at the shorter list: three ids with two
            // amounts yield two pairs.
            for (var i = 0; i < Math.Min(Row.RewardsIds.Count, Row.RewardsAmounts.Count); i++)
                yield return (Row.RewardsIds[i], Row.RewardsAmounts[i]);
        }
    }
}
