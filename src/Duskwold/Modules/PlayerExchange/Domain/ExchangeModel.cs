/*
 * Carries one exchange as a record, compared by value, with each offer compared by its own
 * equality.
 */
namespace Duskwold.Modules.PlayerExchange.Domain;

public sealed record ExchangeModel(
    string ExchangeId,
    string FriendId,
    string FriendNick,
    string FriendAvatar,
    int Timestamp,
    eExchangeState State,
    eExchangeType ExchangeType,
    IExchangeOfferModel PlayerOffer,
    IExchangeOfferModel FriendOffer) : IExchangeModel;
