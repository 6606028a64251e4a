namespace Duskwold.Modules.PlayerExchange.Domain;

/// <summary>A new proposal: what the player gives and what the player asks of the friend.</summary>
public interface ISendExchangeModel
{
    string FriendId { get; }

    IExchangeOfferModel PlayerOffer { get; }

    IExchangeOfferModel FriendOffer { get; }
}
