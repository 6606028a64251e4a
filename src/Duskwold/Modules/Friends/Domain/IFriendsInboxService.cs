namespace Duskwold.Modules.Friends.Domain;

/// <summary>Reads the pending friend requests out of the player's inbox.</summary>
public interface IFriendsInboxService
{
    IEnumerable<IFriendRequestModel> GetFriendsRequests();
}
