/*
 * Gives the rest of the game one entry to the exchanges and adds to the remote calls what is
 * decided locally. Reads go to the incoming and outgoing services, actions to the remote service,
 * and the daily count to the limit service. Claiming and recovering start from ids, so they first
 * look the answer up in the inbox. The only state held is the inventory cache, which lives from
 * Initialize to Dispose; outside that span each inventory request goes to the server.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Server.Clock;

namespace Duskwold.Modules.PlayerExchange.Services;

/// <summary>
/// The exchanges over their lists, the remote calls and the daily limit. A friend's inventory is kept for 5 s, so
/// opening the card picker on both sides asks the server once. The limit is counted here: a proposal that the server
/// took uses one exchange, a take-back gives it back.
/// </summary>
public sealed class ExchangeService : IExchangeService
{
    public const int MIN_TIME_BETWEEN_DUPLICATED_ITEMS_CALL = 5;
    /// <summary>
    /// A local failure code: no call was made and the listener is not told.
    /// </summary>
    public const int NotAnAnswer = -1;

    [Inject] private ServerTimeController _clock = null!;
    [Inject] private IExchangeIncomingService _incoming = null!;
    [Inject] private IExchangeOutgoingService _outgoing = null!;
    [Inject] private IExchangeRemoteService _remote = null!;
    [Inject] private IExchangeLimitService _limit = null!;

    /// <summary>
    /// Keyed by friend id; null before Initialize and after Dispose, which turns caching off
    /// without stopping requests.
    /// </summary>
    private Dictionary<string, InventoryCachedValue>? _duplicatedItems;

    public bool CanMakeExchange() => !_limit.HasReachedLimit();

    public int AvailableDailyExchanges() => _limit.AvailableDailyExchanges();

    public int MaxDailyExchanges() => _limit.MaxDailyExchanges();

    public void Initialize() => _duplicatedItems = new Dictionary<string, InventoryCachedValue>(StringComparer.Ordinal);

    public void Dispose()
    {
        _duplicatedItems?.Clear();
        _duplicatedItems = null;
    }

    /// <summary>
    /// The id may be of two kinds: answers and incoming proposals go by message id, outgoing ones
    /// by friend id. The first match wins, and an id found nowhere is logged and gives null, which
    /// the caller must handle.
    /// </summary>
    public IExchangeModel? GetExchange(string exchangeId)
    {
        if (_incoming.TryGetResponseExchange(exchangeId, out var response))
            return response;
        if (_outgoing.TryGetOutgoingExchange(exchangeId, out var outgoing))
            return outgoing;
        if (_incoming.TryGetIncomingExchange(exchangeId, out var incoming))
            return incoming;
        FrameworkLog.Error("#EXCHANGE# could not find exchange = " + exchangeId);
        return null;
    }

    /// <summary>
    /// This list and the two below are built anew at each call, so ask again after a reply instead
    /// of keeping one.
    /// </summary>
    public IEnumerable<IExchangeModel> GetIncomingExchanges() => _incoming.GetIncomingExchanges();

    public IEnumerable<IExchangeModel> GetOutgoingExchanges() => _outgoing.GetOutgoingExchanges();

    public IEnumerable<IExchangeModel> GetResponseExchanges() => _incoming.GetResponseExchanges();

    public void GetFriendInventory(string friendId, Action<IFriendInventoryModel>? onComplete, Action<int>? onFailure)
    {
        // Read before the request, so the entry's age counts from the asking and not from the
        // reply. Asked at 100, it serves until 104, and at 105 the server is asked again.
        var now = _clock.GetServerTimestamp();
        if (_duplicatedItems != null && _duplicatedItems.TryGetValue(friendId, out var cached) && now < cached.Timestamp + MIN_TIME_BETWEEN_DUPLICATED_ITEMS_CALL)
        {
            // Runs before the method returns, while a server reply completes later through the
            // call's callback.
            onComplete?.Invoke(cached.Inventory);
            return;
        }
        _remote.GetFriendInventory(friendId, inventory =>
        {
            // Dispose may have run while the call was under way; the caller still gets the items,
            // but they are not cached. A failure stores nothing, so the next request asks again.
            if (_duplicatedItems != null)
                _duplicatedItems[friendId] = new InventoryCachedValue(now, inventory);
            onComplete?.Invoke(inventory);
        }, onFailure);
    }

    public void SendExchange(ISendExchangeModel exchange, Action? onComplete, Action<int>? onFailure) =>
        _remote.SendExchange(exchange, () =>
        {
            // Counted only once the server has accepted the proposal, and before the caller's
            // completion; a failed send leaves the count alone.
            _limit.IncreaseLimitCounter();
            onComplete?.Invoke();
        }, onFailure);

    public void AcceptExchange(IExchangeModel exchange, Action? onComplete, Action<int>? onFailure) => _remote.AcceptExchange(exchange, onComplete, onFailure);

    public void RejectExchange(IExchangeModel exchange, Action? onComplete, Action<int>? onFailure) => _remote.RejectExchange(exchange, onComplete, onFailure);

    public void CancelExchange(IExchangeModel exchange, Action? onComplete, Action<int>? onFailure) => _remote.CancelExchange(exchange, onComplete, onFailure);

    public void ClaimExchange(string friendId, string exchangeId, Action? onComplete, Action<int>? onFailure)
    {
        // On null the failure has already been reported by Response, so there is nothing left to
        // do here.
        if (Response(friendId, exchangeId, onFailure) is { } response)
            _remote.ClaimExchange(response, onComplete, onFailure);
    }

    public void RecoverExchange(string friendId, string exchangeId, Action? onComplete, Action<int>? onFailure)
    {
        if (Response(friendId, exchangeId, onFailure) is { } response)
            _remote.RecoverExchange(response, () =>
            {
                // Runs for a refused and for a cancelled answer alike, and only after the server's
                // success. CancelExchange leaves the counter untouched.
                _limit.DecreaseLimitCounter();
                onComplete?.Invoke();
            }, onFailure);
    }

    /// <summary>
    /// Finds the answer by message id alone; friendId serves the log line, and the remote call
    /// takes the friend from the answer found.
    /// </summary>
    private IExchangeModel? Response(string friendId, string exchangeId, Action<int>? onFailure)
    {
        if (_incoming.TryGetResponseExchange(exchangeId, out var response))
            return response;
        FrameworkLog.Error("#EXCHANGES# could not find response exchange for friendId = " + friendId);
        onFailure?.Invoke(NotAnAnswer);
        return null;
    }

    private sealed record InventoryCachedValue(int Timestamp, IFriendInventoryModel Inventory);
}
