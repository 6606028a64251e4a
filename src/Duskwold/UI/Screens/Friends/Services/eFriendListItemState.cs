namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>Where a friends-list row stands: a request the player sent, or where the exchange with the friend is.</summary>
public enum eFriendListItemState
{
    FRIEND_REQUEST_SENT = 0,
    EXCHANGE_REQUEST_RECEIVED = 1,
    EXCHANGE_REQUEST_SENT = 2,
    FRIEND_NOT_EXCHANGING = 3,
    EXCHANGE_REQUEST_RESPONSE_REJECTED = 4,
    EXCHANGE_REQUEST_RESPONSE_ACCEPTED = 5,
}
