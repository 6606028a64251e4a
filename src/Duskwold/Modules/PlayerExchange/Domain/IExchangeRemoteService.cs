namespace Duskwold.Modules.PlayerExchange.Domain;

/// <summary>The exchange calls. The exchange is named to the server by the pair of players: "id" is the friend's id.</summary>
public interface IExchangeRemoteService
{
    void GetFriendInventory(string friendId, Action<IFriendInventoryModel>? onComplete, Action<int>? onFailure);

    void SendExchange(ISendExchangeModel exchange, Action? onComplete, Action<int>? onFailure);

    void AcceptExchange(IExchangeModel exchange, Action? onComplete, Action<int>? onFailure);

    void RejectExchange(IExchangeModel exchange, Action? onComplete, Action<int>? onFailure);

    void CancelExchange(IExchangeModel exchange, Action? onComplete, Action<int>? onFailure);

    void ClaimExchange(IExchangeModel exchange, Action? onComplete, Action<int>? onFailure);

    void RecoverExchange(IExchangeModel exchange, Action? onComplete, Action<int>? onFailure);
}
