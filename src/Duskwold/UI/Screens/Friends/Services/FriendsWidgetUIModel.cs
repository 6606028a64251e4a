/*
 * Feeds the friends list from two sources, the friends service and the pending invitations on the
 * user model. The nick alone decides whether the player counts as registered, and the reward may
 * be null.
 */
using System.Globalization;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Server.Model;

namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>The friends and the requests sent, merged and ordered by full nick (stable), with the reward and the count.</summary>
public sealed class FriendsWidgetUIModel(INickUIModel nick, IFriendsRewardUIModel? reward, IFriendsService friends, UserModel user,
    ISocialUIModelsService models) : IFriendsWidgetUIModel
{
    public eFriendsState State => nick.HasNick ? eFriendsState.REGISTERED : eFriendsState.UNREGISTERED;

    /// <summary>
    /// The lookup by nick can return null, and OfType drops those entries. ToList fixes the
    /// membership and order for this read, while each friend's own values stay live.
    /// </summary>
    public IEnumerable<IFriendUIModel> Friends =>
        friends.GetFriends().Select(f => models.GetFriendModelByNick(f.Nick)).OfType<IFriendUIModel>()
            .Concat(user.PendingFriendInvitations.Select(n => (IFriendUIModel)new FriendRequestUIModel(n)))
            .OrderBy(f => f.FullNick, StringComparer.Ordinal)
            .ToList();

    public IFriendsRewardUIModel? Reward => reward;

    public string FriendsAmountFormatted => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", friends.FriendsCount, friends.MaxFriends);
}
