using Duskwold.Engine.Injection;
using Duskwold.UI.Main.Popups;
using Duskwold.UI.Screens.Exchanges.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Exchanges.Views;

/// <summary>Shows one exchange and hands its buttons to the exchange actions; a cancel is asked first.</summary>
public sealed class ExchangeDoneMenuController(ExchangeDoneMenu menu) : DuskwoldMenuController<ExchangeDoneMenu>(menu), IExchangeDoneMenuListener
{
    public const string CancelQuestionName = "TradeCancelQuestion";

    [Inject] private ExchangeFlows _flows = null!;
    [Inject] private PopupLayer _popups = null!;

    /// <summary>Shows the exchange of that id; an id the exchange service does not know opens nothing.</summary>
    public void ShowMenu(string exchangeId)
    {
        menu.SetListener(this);
        if (menu.SetData(exchangeId))
            ShowMenu();
    }

    public void AcceptExchangeRequest(string exchangeId) => _flows.AcceptExchangeRequest(exchangeId);

    public void RejectExchangeRequest(string exchangeId) => _flows.RejectExchangeRequest(exchangeId);

    public void ClaimExchangeResources(string exchangeId) => _flows.ClaimExchangeResources(exchangeId);

    public void RecoverExchangeResources(string exchangeId) => _flows.RecoverExchangeResources(exchangeId);

    public void CancelExchange(string exchangeId) =>
        _popups.ShowQuestion(CancelQuestionName, _popups.FormatIn(ExchangeUIModelsService.UiSheet, "UI_CANCEL_TRADE"),
            _popups.FormatIn(ExchangeUIModelsService.UiSheet, "UI_CANCEL_TRADE_DESC"), _popups.FormatIn(ExchangeUIModelsService.UiSheet, "UI_REVIEW_RATE"),
            _popups.FormatIn(ExchangeUIModelsService.UiSheet, "UI_REVIEW_REJECT"), UiPalette.Danger, yes =>
            {
                if (yes)
                    _flows.CancelExchange(exchangeId);
            });
}
