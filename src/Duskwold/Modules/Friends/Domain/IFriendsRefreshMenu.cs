namespace Duskwold.Modules.Friends.Domain;

/// <summary>An open screen that shows friends or friend requests and follows their changes.</summary>
public interface IFriendsRefreshMenu
{
    void OnManualFriendListRefreshed();

    void OnManualFriendListRefreshAvailable();

    void OnFriendRequestsUpdate();

    void OnFriendshipRewardClaimed();
}
