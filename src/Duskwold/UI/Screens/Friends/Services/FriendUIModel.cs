using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.PlayerExchange.Domain;

namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>
/// A friend as the server last reported it. Where the exchange with the friend stands is read live, an answer before
/// a proposal received before one sent, so an open profile follows the exchange without being made again.
/// </summary>
public sealed class FriendUIModel(IFriendModel friend, IExchangeService exchanges) : IFriendUIModel
{
    public string Id => friend.Id;

    public string ExchangeId => Current().Exchange?.ExchangeId ?? "";

    public string Jewel => friend.Jewel;

    public eFriendListItemState State => Current().State;

    public string FullNick => friend.Nick;

    public string Avatar => friend.Avatar.Length > 0 ? friend.Avatar : AvatarConstants.DEFAULT_AVATAR_ID;

    public string JewelSmallIcon => SocialSprites.JewelIcon(friend.Jewel);

    private (eFriendListItemState State, IExchangeModel? Exchange) Current()
    {
        if (exchanges.GetResponseExchanges().FirstOrDefault(Mine) is { } response)
            return (response.State == eExchangeState.ACCEPTED
                ? eFriendListItemState.EXCHANGE_REQUEST_RESPONSE_ACCEPTED
                : eFriendListItemState.EXCHANGE_REQUEST_RESPONSE_REJECTED, response);
        if (exchanges.GetIncomingExchanges().FirstOrDefault(Mine) is { } incoming)
            return (eFriendListItemState.EXCHANGE_REQUEST_RECEIVED, incoming);
        if (exchanges.GetOutgoingExchanges().FirstOrDefault(Mine) is { } outgoing)
            return (eFriendListItemState.EXCHANGE_REQUEST_SENT, outgoing);
        return (eFriendListItemState.FRIEND_NOT_EXCHANGING, null);
    }

    private bool Mine(IExchangeModel exchange) => exchange.FriendId == friend.Id;
}
