namespace Duskwold.Modules.PlayerExchange.Domain;

/// <summary>An open screen that shows exchanges and follows their changes.</summary>
public interface IExchangeRefreshMenu
{
    void OnExchangeSent(string friendId);

    void OnExchangeRejected();

    void OnExchangeAccepted();

    void OnExchangeClaimed();

    void OnManualExchangesRefreshed();

    void OnManualExchangesRefreshAvailable();

    void OnExchangeRecovered();

    void OnExchangeCanceled();
}
