namespace Duskwold.Modules.PlayerExchange.Domain;

/// <summary>
/// The friend exchanges: read from the server-fed exchange lists and inbox, each action one server call. A completion
/// runs before the module's own consequences (mail, currencies, save, screens); a failure changes nothing here.
/// </summary>
public interface IExchangeService
{
    /// <summary>The daily "EXCHANGES" limit is not reached.</summary>
    bool CanMakeExchange();

    int AvailableDailyExchanges();

    int MaxDailyExchanges();

    void Initialize();

    void Dispose();

    /// <summary>A response by message id, else an outgoing exchange by friend id, else an incoming one by message id.</summary>
    IExchangeModel? GetExchange(string exchangeId);

    IEnumerable<IExchangeModel> GetIncomingExchanges();

    IEnumerable<IExchangeModel> GetOutgoingExchanges();

    IEnumerable<IExchangeModel> GetResponseExchanges();

    /// <summary>The friend's items, from a cache of 5 s or from the server.</summary>
    void GetFriendInventory(string friendId, Action<IFriendInventoryModel>? onComplete, Action<int>? onFailure);

    void SendExchange(ISendExchangeModel exchange, Action? onComplete, Action<int>? onFailure);

    void AcceptExchange(IExchangeModel exchange, Action? onComplete, Action<int>? onFailure);

    void RejectExchange(IExchangeModel exchange, Action? onComplete, Action<int>? onFailure);

    /// <summary>Collects an accepted answer; an id that is no answer in the inbox fails with -1.</summary>
    void ClaimExchange(string friendId, string exchangeId, Action? onComplete, Action<int>? onFailure);

    /// <summary>Takes the own offer back from a refused or cancelled answer; an id that is no answer fails with -1.</summary>
    void RecoverExchange(string friendId, string exchangeId, Action? onComplete, Action<int>? onFailure);

    void CancelExchange(IExchangeModel exchange, Action? onComplete, Action<int>? onFailure);
}
