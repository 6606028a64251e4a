using Duskwold.Engine.Injection;
using Duskwold.Modules.Mail.Domain;
using Duskwold.Modules.PlayerExchange.Domain;

namespace Duskwold.Modules.Mail.Services;

/// <summary>
/// Every proposal received (named from the friend list) and every answer to the player's own proposals (named as the
/// exchange carries it, so an answer from a player who left still reads) as a pending mail.
/// </summary>
public sealed class ExchangeRequestsMailProvider : IMailProvider
{
    [Inject] private IExchangeService _exchanges = null!;
    [Inject] private IMailFriendsService _friendNames = null!;

    public IEnumerable<IMailModel> GetMails()
    {
        foreach (var exchange in _exchanges.GetIncomingExchanges())
        {
            var (nick, avatar) = _friendNames.GetNickAndAvatar(exchange.FriendId);
            yield return ExchangeRequestMailModel.CreatePendingMailModel(exchange.ExchangeId, exchange.FriendId, nick, avatar, exchange.Timestamp);
        }
        foreach (var exchange in _exchanges.GetResponseExchanges())
            yield return ExchangeResponseMailModel.CreatePendingMailModel(exchange.ExchangeId, TransformState(exchange.State), exchange.FriendId,
                exchange.FriendNick, exchange.FriendAvatar, exchange.Timestamp);
    }

    public static IExchangeResponseMailModel.eResponseType TransformState(eExchangeState state) => state switch
    {
        eExchangeState.ACCEPTED => IExchangeResponseMailModel.eResponseType.ACCEPTED,
        eExchangeState.REJECTED => IExchangeResponseMailModel.eResponseType.REJECTED,
        _ => IExchangeResponseMailModel.eResponseType.CANCELED,
    };
}
