namespace Duskwold.UI.Screens.Exchanges.Services;

/// <summary>One existing exchange as the exchange-done screen shows it, read once when made.</summary>
public interface IPendingExchangeUIModel
{
    enum eState
    {
        UNKNOWN = 0,
        SENT = 1,
        REJECTED = 2,
        ACCEPTED = 3,
        RECEIVED = 4,
        CANCELED = 5,
    }

    eState State { get; }

    string ExchangeId { get; }

    string FriendNick { get; }

    string FriendAvatar { get; }

    string TitleLocalized { get; }

    /// <summary>What the player gives.</summary>
    IExchangeResourceUIModel PlayerOffer { get; }

    /// <summary>What the friend gives.</summary>
    IExchangeResourceUIModel FriendOffer { get; }
}
