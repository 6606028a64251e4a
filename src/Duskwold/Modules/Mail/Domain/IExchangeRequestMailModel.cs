namespace Duskwold.Modules.Mail.Domain;

/// <summary>An exchange a friend proposed to the player; the mail id is the exchange id.</summary>
public interface IExchangeRequestMailModel : IMailModel
{
    enum eState
    {
        PENDING = 0,
        ACCEPTED = 1,
        REJECTED = 2,
    }

    eState State { get; }

    string FriendId { get; }

    string Nick { get; }

    string Avatar { get; }
}
