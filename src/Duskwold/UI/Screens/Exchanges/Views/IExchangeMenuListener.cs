/*
 * Carries a proposal to ExchangeMenuController, which passes it on only while CanMakeExchange
 * holds.
 */
using Duskwold.UI.Screens.Exchanges.Services;

namespace Duskwold.UI.Screens.Exchanges.Views;

public interface IExchangeMenuListener
{
    void SendExchangeRequest(ExchangeData data);
}
