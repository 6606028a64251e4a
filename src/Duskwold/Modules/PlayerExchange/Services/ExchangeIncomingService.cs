using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.PlayerExchange.Services;

/// <summary>
/// The exchange messages of the inbox, in its order: EXCHANGE is a proposal received, EXCHANGE_REJECT,
/// EXCHANGE_ACCEPT and EXCHANGE_CANCEL answer one of the player's own. The inbox is replaced by every reply, so a
/// claimed answer is gone from these lists as soon as the claim's reply arrives.
/// </summary>
public sealed class ExchangeIncomingService : IExchangeIncomingService
{
    private static readonly Dictionary<Message.MessageType, eExchangeState> States = new()
    {
        [Message.MessageType.EXCHANGE] = eExchangeState.RECEIVED,
        [Message.MessageType.EXCHANGE_REJECT] = eExchangeState.REJECTED,
        [Message.MessageType.EXCHANGE_ACCEPT] = eExchangeState.ACCEPTED,
        [Message.MessageType.EXCHANGE_CANCEL] = eExchangeState.CANCELED,
    };

    [Inject] private UserModel _user = null!;
    [Inject] private IGameDynamicModel _dynamicModel = null!;
    [Inject] private IFriendsService _friends = null!;

    public IEnumerable<IExchangeModel> GetIncomingExchanges() => Messages().Where(IsIncoming).Select(Build).ToList();

    public IEnumerable<IExchangeModel> GetResponseExchanges() => Messages().Where(IsResponse).Select(Build).ToList();

    public bool TryGetIncomingExchange(string exchangeId, out IExchangeModel? model) => TryGet(exchangeId, IsIncoming, out model);

    public bool TryGetResponseExchange(string exchangeId, out IExchangeModel? model) => TryGet(exchangeId, IsResponse, out model);

    /// <summary>A message of another kind becomes an exchange in state UNKNOWN.</summary>
    public static eExchangeState StateOf(Message message)
    {
        if (States.TryGetValue(message.GetMessageType(), out var state))
            return state;
        FrameworkLog.Error($"could not handle message type = {message.type}");
        return eExchangeState.UNKNOWN;
    }

    private bool TryGet(string exchangeId, Func<Message, bool> kind, out IExchangeModel? model)
    {
        var message = Messages().FirstOrDefault(m => kind(m) && m.id == exchangeId);
        model = message != null ? Build(message) : null;
        return model != null;
    }

    private static bool IsIncoming(Message message) => message.GetMessageType() == Message.MessageType.EXCHANGE;

    private static bool IsResponse(Message message) =>
        message.GetMessageType() is Message.MessageType.EXCHANGE_REJECT or Message.MessageType.EXCHANGE_ACCEPT or Message.MessageType.EXCHANGE_CANCEL;

    private IEnumerable<Message> Messages() => _dynamicModel.GetInbox().messages.Values;

    private IExchangeModel Build(Message message)
    {
        var data = (message as DuskwoldMessageDynamicModel)?.exchange_data ?? new ExchangeDynamicModel();
        var playerIsSender = data.senderId == _user.id_user;
        var friendId = playerIsSender ? data.receiverId : data.senderId;
        var friend = _friends.GetFriends().FirstOrDefault(f => f.Id == friendId);
        return ExchangeModelBuilder.Build(message.id, playerIsSender, StateOf(message), friend, data, message.timestamp);
    }
}
