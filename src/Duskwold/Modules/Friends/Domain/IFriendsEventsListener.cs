namespace Duskwold.Modules.Friends.Domain;

/// <summary>Told after a friend call succeeded, before the caller's own success callback.</summary>
public interface IFriendsEventsListener
{
    void OnFriendRequestAccepted(string messageId, string nick);

    void OnFriendRequestRejected(string messageId, string nick, string avatar);

    void OnFriendsDeleted(string[] nicks);

    void OnFriendRequestWithdrawn(string nick);
}
