using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.PlayerExchange.Services;

/// <summary>
/// Turns the server's exchange data, written from the sender's side, into the player's side: the player's offer is
/// the sender's offer when the player sent it, the sender's need otherwise. A friend in the friend list lends the
/// nick and avatar; one who left keeps what the exchange carries.
/// </summary>
public static class ExchangeModelBuilder
{
    public static ExchangeModel Build(string id, bool playerIsSender, eExchangeState state, IFriendModel? friend, ExchangeDynamicModel data, int timestamp)
    {
        var offer = Offer(data.offerType, data.offerId, data.offerAmount);
        var need = Offer(data.needType, data.needId, data.needAmount);
        var (friendId, nick, avatar) = playerIsSender
            ? (data.receiverId ?? "", data.receiverNick, data.receiverAvatar)
            : (data.senderId ?? "", data.senderNick, data.senderAvatar);
        if (friend != null)
            (nick, avatar) = (friend.Nick, friend.Avatar.Length > 0 ? friend.Avatar : avatar);
        return new ExchangeModel(id, friendId, nick, avatar, timestamp, state, playerIsSender ? eExchangeType.Outgoing : eExchangeType.Incoming,
            playerIsSender ? offer : need, playerIsSender ? need : offer);
    }

    private static ExchangeOfferModel Offer(string? type, string? extra, int amount) =>
        new() { OfferType = ExchangeOfferKinds.FromStored(type), Extra = extra ?? "", Amount = amount };
}
