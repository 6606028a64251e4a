namespace Duskwold.UI.Screens.Exchanges.Views;

public interface IExchangeDoneMenuListener
{
    void AcceptExchangeRequest(string exchangeId);

    void RejectExchangeRequest(string exchangeId);

    void ClaimExchangeResources(string exchangeId);

    void RecoverExchangeResources(string exchangeId);

    void CancelExchange(string exchangeId);

    /// <summary>The greyed Accept was tapped: the player is told what the trade asks and what they hold of it.</summary>
    void ExplainNotHeld(string exchangeId);
}
