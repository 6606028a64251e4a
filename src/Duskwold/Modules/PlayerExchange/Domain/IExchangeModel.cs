namespace Duskwold.Modules.PlayerExchange.Domain;

/// <summary>
/// One exchange from the player's side: <see cref="PlayerOffer"/> is what the player gives, <see cref="FriendOffer"/>
/// what the friend gives. An outgoing exchange is named by the friend's id, the others by their inbox message id.
/// </summary>
public interface IExchangeModel
{
    string ExchangeId { get; }

    /// <summary>The other player's public id.</summary>
    string FriendId { get; }

    string FriendNick { get; }

    string FriendAvatar { get; }

    int Timestamp { get; }

    eExchangeState State { get; }

    eExchangeType ExchangeType { get; }

    IExchangeOfferModel PlayerOffer { get; }

    IExchangeOfferModel FriendOffer { get; }
}
