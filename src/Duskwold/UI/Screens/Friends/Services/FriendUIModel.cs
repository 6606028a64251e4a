using System.Globalization;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.FriendshipRewards.Domain;
using Duskwold.Server.Model;

namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>A friend as the server last reported it.</summary>
public sealed class FriendUIModel(IFriendModel friend) : IFriendUIModel
{
    public string Id => friend.Id;

    public string ExchangeId => "";

    public string Jewel => friend.Jewel;

    public eFriendListItemState State => eFriendListItemState.FRIEND_NOT_EXCHANGING;

    public string FullNick => friend.Nick;

    public string Avatar => friend.Avatar.Length > 0 ? friend.Avatar : AvatarConstants.DEFAULT_AVATAR_ID;

    public string JewelSmallIcon => SocialSprites.JewelIcon(friend.Jewel);
}
