/*
 * Carries one new proposal, unchanged, to the request and the listener's events.
 */
namespace Duskwold.Modules.PlayerExchange.Domain;

public sealed record SendExchangeModel(string FriendId, IExchangeOfferModel PlayerOffer, IExchangeOfferModel FriendOffer) : ISendExchangeModel;
