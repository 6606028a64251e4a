namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>The player as the exchange screens show the own side.</summary>
public sealed record OwnUIModel(string Id, string Jewel, string FullNick, string Avatar) : IFriendUIModel
{
    public string ExchangeId => "";

    public eFriendListItemState State => eFriendListItemState.FRIEND_NOT_EXCHANGING;

    public string JewelSmallIcon => SocialSprites.JewelIcon(Jewel);
}
