using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>A request the player sent that is not answered yet: the default avatar and no jewel.</summary>
public sealed class FriendRequestUIModel(string fullNick) : IFriendUIModel
{
    public string Id => "";

    public string ExchangeId => "";

    public string Jewel => "";

    public eFriendListItemState State => eFriendListItemState.FRIEND_REQUEST_SENT;

    public string FullNick => fullNick;

    public string Avatar => AvatarConstants.DEFAULT_AVATAR_ID;

    public string JewelSmallIcon => "";
}
