namespace Duskwold.Modules.Friends.Domain;

/// <summary>A pending friend request addressed to the player: an inbox message of its own kind.</summary>
public interface IFriendRequestModel
{
    string MessageId { get; }
    string Nick { get; }
    string Avatar { get; }
    /// <summary>Server time, in seconds, the request was filed.</summary>
    int Timestamp { get; }
}
