/*
 * Receives the result of each exchange step, with a success and a failure method for sending,
 * accepting, rejecting, claiming, recovering and cancelling. Failures carry the error code.
 */
namespace Duskwold.Modules.PlayerExchange.Domain;

/// <summary>The outcome of each exchange call, after the caller's own callback.</summary>
public interface IExchangeEventsListener
{
    void OnSendExchangeSuccessful(ISendExchangeModel exchange);

    void OnSendExchangeFailed(ISendExchangeModel exchange, int errorCode);

    void OnAcceptExchangeSuccessful(IExchangeModel exchange);

    void OnAcceptExchangeFailed(IExchangeModel exchange, int errorCode);

    void OnRejectExchangeSuccessful(IExchangeModel exchange);

    /// <summary>
    /// Only the id is passed here, as for a failed cancel, so a listener that needs the exchange
    /// has to look it up.
    /// </summary>
    void OnRejectExchangeFailed(string exchangeId, int errorCode);

    void OnClaimExchangeSuccessful(IExchangeModel exchange);

    void OnClaimExchangeFailed(IExchangeModel exchange, int errorCode);

    void OnRecoverExchangeSuccessful(IExchangeModel exchange);

    void OnRecoverExchangeFailed(IExchangeModel exchange, int errorCode);

    void OnCancelExchangeSuccessful(IExchangeModel exchange);

    void OnCancelExchangeFailed(string exchangeId, int errorCode);
}
