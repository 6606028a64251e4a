namespace Duskwold.Modules.PlayerExchange.Domain;

/// <summary>The exchanges the inbox holds: proposals received and answers to the player's own proposals.</summary>
public interface IExchangeIncomingService
{
    IEnumerable<IExchangeModel> GetIncomingExchanges();

    IEnumerable<IExchangeModel> GetResponseExchanges();

    bool TryGetIncomingExchange(string exchangeId, out IExchangeModel? model);

    bool TryGetResponseExchange(string exchangeId, out IExchangeModel? model);
}
