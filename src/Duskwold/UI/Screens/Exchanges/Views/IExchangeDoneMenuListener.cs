namespace Duskwold.UI.Screens.Exchanges.Views;

public interface IExchangeDoneMenuListener
{
    void AcceptExchangeRequest(string exchangeId);

    void RejectExchangeRequest(string exchangeId);

    void ClaimExchangeResources(string exchangeId);

    void RecoverExchangeResources(string exchangeId);

    void CancelExchange(string exchangeId);
}
