using Duskwold.Engine.Injection;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.PlayerExchange.Services;

/// <summary>
/// The player's open proposals from the exchange lists' "sent", named by the friend's id. A proposal the friend has
/// refused is hidden while the refusal waits in the inbox: it shows there as the answer instead.
/// </summary>
public sealed class ExchangeOutgoingService : IExchangeOutgoingService
{
    [Inject] private DuskwoldGameDynamicModel _dynamicModel = null!;
    [Inject] private IFriendsService _friends = null!;

    public bool TryGetOutgoingExchange(string friendId, out IExchangeModel? model)
    {
        model = _dynamicModel.Exchanges!.sent!.TryGetValue(friendId, out var data) ? Build(friendId, data) : null;
        return model != null;
    }

    public IEnumerable<IExchangeModel> GetOutgoingExchanges() =>
        _dynamicModel.Exchanges!.sent!.Select(e => Build(e.Key, e.Value)).OfType<IExchangeModel>().ToList();

    private ExchangeModel? Build(string key, ExchangeDynamicModel data)
    {
        var friendId = data.receiverId ?? key;
        if (_dynamicModel.GetInbox().messages.Values.Any(m => m.type == nameof(Message.MessageType.EXCHANGE_REJECT) && m.from == friendId))
            return null;
        var friend = _friends.GetFriends().FirstOrDefault(f => f.Id == friendId);
        return ExchangeModelBuilder.Build(friendId, playerIsSender: true, eExchangeState.SENT, friend, data, 0);
    }
}
