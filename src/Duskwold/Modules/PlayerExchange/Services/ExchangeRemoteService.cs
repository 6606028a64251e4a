/*
 * Sends the exchange operations to the server and reports each outcome to the caller and to the
 * listener. The exchange methods only choose the call type, the extra parameters and the pair of
 * listener events; Send creates the call, fills it and wires both outcomes. GetFriendInventory
 * stands apart: it shapes the reply into a model and tells no listener. Nothing is kept between
 * calls, so the exchange passed in travels in the callbacks until the reply.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Modules.PlayerExchange.Services.Calls;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls;

namespace Duskwold.Modules.PlayerExchange.Services;

/// <summary>
/// One call per operation. On success the caller's completion runs first, then the listener's event; on failure the
/// caller's failure callback with the code, then the listener's. The reply updates the shared models before either.
/// </summary>
public sealed class ExchangeRemoteService : IExchangeRemoteService
{
    [Inject] private IExchangeEventsListener _listener = null!;
    [Inject] private CallFactory _calls = null!;

    public void GetFriendInventory(string friendId, Action<IFriendInventoryModel>? onComplete, Action<int>? onFailure)
    {
        if (_calls.Create<CallInspectFriendInventory>() is not { } call)
        {
            onFailure?.Invoke(ErrorCodes.NotImplemented);
            return;
        }
        call.SetId(friendId);
        call.Call(_ =>
        {
            // Drops the items the friend has run out of: quantities 2, 0 and 1 give two models.
            // The template id goes before the item's id; both are strings, so the compiler would
            // not notice a swap.
            var items = call.Items.Where(i => i.quantity > 0).Select(IFriendItemModel (i) => new FriendItemModel(i.templateid, i.id, i.quantity)).ToList();
            onComplete?.Invoke(new FriendInventoryModel(items));
        }, failed => onFailure?.Invoke(failed.errorCode));
    }

    /// <summary>
    /// The player's offer is sent as the offer and the friend's as the need. Both have the same
    /// type, so swapping them would compile and turn the proposal round.
    /// </summary>
    public void SendExchange(ISendExchangeModel exchange, Action? onComplete, Action<int>? onFailure) =>
        Send<CallRequestExchange>(exchange.FriendId, call => call.SetOffers(exchange.PlayerOffer, exchange.FriendOffer), onComplete, onFailure,
            () => _listener.OnSendExchangeSuccessful(exchange), code => _listener.OnSendExchangeFailed(exchange, code));

    public void AcceptExchange(IExchangeModel exchange, Action? onComplete, Action<int>? onFailure) =>
        Send<CallAcceptExchange>(exchange.FriendId, null, onComplete, onFailure,
            () => _listener.OnAcceptExchangeSuccessful(exchange), code => _listener.OnAcceptExchangeFailed(exchange, code));

    public void RejectExchange(IExchangeModel exchange, Action? onComplete, Action<int>? onFailure) =>
        Send<CallRejectExchange>(exchange.FriendId, null, onComplete, onFailure,
            () => _listener.OnRejectExchangeSuccessful(exchange), code => _listener.OnRejectExchangeFailed(exchange.ExchangeId, code));

    /// <summary>
    /// The failure event takes only the id, which for a proposal from the outgoing list is the
    /// friend's id.
    /// </summary>
    public void CancelExchange(IExchangeModel exchange, Action? onComplete, Action<int>? onFailure) =>
        Send<CallCancelExchange>(exchange.FriendId, null, onComplete, onFailure,
            () => _listener.OnCancelExchangeSuccessful(exchange), code => _listener.OnCancelExchangeFailed(exchange.ExchangeId, code));

    /// <summary>
    /// The event gets the model built before the call, because the claimed answer leaves the inbox
    /// with the reply and could not be looked up again.
    /// </summary>
    public void ClaimExchange(IExchangeModel exchange, Action? onComplete, Action<int>? onFailure) =>
        Send<CallClaimExchange>(exchange.FriendId, null, onComplete, onFailure,
            () => _listener.OnClaimExchangeSuccessful(exchange), code => _listener.OnClaimExchangeFailed(exchange, code));

    /// <summary>The same call as a claim; only what follows locally differs.</summary>
    public void RecoverExchange(IExchangeModel exchange, Action? onComplete, Action<int>? onFailure) =>
        Send<CallClaimExchange>(exchange.FriendId, null, onComplete, onFailure,
            () => _listener.OnRecoverExchangeSuccessful(exchange), code => _listener.OnRecoverExchangeFailed(exchange, code));

    private void Send<T>(string friendId, Action<T>? fill, Action? onComplete, Action<int>? onFailure, Action succeeded, Action<int> failed)
        where T : ExchangeCall
    {
        if (_calls.Create<T>() is not { } call)
        {
            // Nothing was sent here, and both handlers run before the method returns, so a caller
            // must be ready for a failure during its own call.
            onFailure?.Invoke(ErrorCodes.NotImplemented);
            failed(ErrorCodes.NotImplemented);
            return;
        }
        call.SetId(friendId);
        fill?.Invoke(call);
        call.Call(_ =>
        {
            // ExchangeService moves the limit counter inside this completion, so the counter has
            // changed before the listener saves and tells the screens.
            onComplete?.Invoke();
            succeeded();
        }, reply =>
        {
            onFailure?.Invoke(reply.errorCode);
            failed(reply.errorCode);
        });
    }
}
