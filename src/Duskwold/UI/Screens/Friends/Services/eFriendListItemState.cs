namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>Where a friends-list row stands. The exchange states come with the friends' exchanges.</summary>
public enum eFriendListItemState
{
    FRIEND_REQUEST_SENT = 0,
    EXCHANGE_REQUEST_RECEIVED = 1,
    EXCHANGE_REQUEST_SENT = 2,
    FRIEND_NOT_EXCHANGING = 3,
    EXCHANGE_REQUEST_RESPONSE_REJECTED = 4,
    EXCHANGE_REQUEST_RESPONSE_ACCEPTED = 5,
}
