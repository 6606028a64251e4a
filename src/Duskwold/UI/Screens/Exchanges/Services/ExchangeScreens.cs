/*
 * Opens the two trade screens through their menu controllers, and does nothing when the UI system
 * returns no controller.
 */
using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Exchanges.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Friends.Domain;
namespace Duskwold.UI.Screens.Exchanges.Services;

public sealed class ExchangeScreens : IExchangeScreens
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;
    [Inject] private ExchangeFlows _flows = null!;

    public void OpenTrade(string friendNick)
    {
        if (_flows.CanMakeExchange)
            _uiSystem.GetMenuController<ExchangeMenuController>()?.ShowMenu(friendNick);
        else
            _uiSystem.FloatingTooltipWidget?.LocalizeAndShowText("UI_EXCHANGE_LIMIT_REACHED", ExchangeUIModelsService.UiSheet);
    }

    /// <summary>
    /// Skips the limit check of OpenTrade, so an exchange that already exists can be opened after
    /// the limit is reached.
    /// </summary>
    public void OpenExchange(string exchangeId) => _uiSystem.GetMenuController<ExchangeDoneMenuController>()?.ShowMenu(exchangeId);
}
