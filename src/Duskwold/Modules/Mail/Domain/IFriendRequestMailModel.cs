namespace Duskwold.Modules.Mail.Domain;

/// <summary>A friend request addressed to the player, pending until the player answers it.</summary>
public interface IFriendRequestMailModel : IMailModel
{
    enum eState
    {
        PENDING = 0,
        ACCEPTED = 1,
        REJECTED = 2,
    }

    string Nick { get; }

    string Avatar { get; }

    eState State { get; }
}
