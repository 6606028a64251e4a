namespace Duskwold.Modules.PlayerExchange.Domain;

/// <summary>The player's own open proposals, by the friend's id.</summary>
public interface IExchangeOutgoingService
{
    bool TryGetOutgoingExchange(string friendId, out IExchangeModel? model);

    IEnumerable<IExchangeModel> GetOutgoingExchanges();
}
