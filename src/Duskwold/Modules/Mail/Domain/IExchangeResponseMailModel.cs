namespace Duskwold.Modules.Mail.Domain;

/// <summary>A friend's answer to the player's proposal, pending until the player collected it or took the offer back.</summary>
public interface IExchangeResponseMailModel : IMailModel
{
    enum eState
    {
        PENDING = 0,
        CLAIMED = 1,
        RECOVERED = 2,
    }

    enum eResponseType
    {
        ACCEPTED = 0,
        REJECTED = 1,
        CANCELED = 2,
    }

    eState State { get; }

    eResponseType ResponseType { get; }

    string FriendId { get; }

    string Nick { get; }

    string Avatar { get; }
}
