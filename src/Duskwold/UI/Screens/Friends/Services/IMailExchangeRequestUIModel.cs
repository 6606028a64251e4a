namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>An exchange a friend proposed; the mail's id is the exchange's.</summary>
public interface IMailExchangeRequestUIModel : IMailRequestUIModel
{
    enum eState
    {
        PENDING = 0,
        ACCEPTED = 1,
        REJECTED = 2,
    }

    string ExchangeId { get; }

    eState State { get; }
}
