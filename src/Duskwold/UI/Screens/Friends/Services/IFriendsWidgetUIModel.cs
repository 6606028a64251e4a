namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>The lower half of the friends screen: the reward, the count and the friends with the sent requests.</summary>
public interface IFriendsWidgetUIModel
{
    eFriendsState State { get; }

    /// <summary>Friends and pending sent requests, ordered by full nick; rebuilt on each read.</summary>
    IEnumerable<IFriendUIModel> Friends { get; }

    IFriendsRewardUIModel? Reward { get; }

    string FriendsAmountFormatted { get; }
}
