namespace Duskwold.Modules.Mail.Domain;

/// <summary>A friend's nick and avatar by id, for mails that name only the id.</summary>
public interface IMailFriendsService
{
    /// <summary>From the friend list; "???" and the default avatar when the player is no friend (logged).</summary>
    (string Nick, string Avatar) GetNickAndAvatar(string friendId);
}
