namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>A friend's answer to the player's proposal, solved once claimed or taken back.</summary>
public interface IMailExchangeResponseUIModel : IMailBaseUIModel
{
    enum eResponseType
    {
        ACCEPTED = 0,
        REJECTED = 1,
        CANCELED = 2,
    }

    string ExchangeId { get; }

    eResponseType ResponseType { get; }

    bool IsSolved { get; }
}
