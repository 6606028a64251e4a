/*
 * Connects the exchange-done menu with the exchange actions and the popups. ShowMenu registers
 * this controller as the menu's listener and loads the exchange, and only then opens the menu.
 * Button clicks come back through the listener methods with the exchange's id and mostly go
 * straight on to ExchangeFlows. Cancelling waits for an answer, and a refused accept only explains
 * itself.
 */
using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Exchanges.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Popups;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Exchanges.Views;

/// <summary>Shows one exchange and hands its buttons to the exchange actions; a cancel is asked first, and a greyed
/// Accept says what the trade asks and what the player holds of it.</summary>
public sealed class ExchangeDoneMenuController(ExchangeDoneMenu menu) : DuskwoldMenuController<ExchangeDoneMenu>(menu), IExchangeDoneMenuListener
{
    public const string CancelQuestionName = "TradeCancelQuestion";
    public const string NotHeldPopupName = "TradeNotHeldPopup";

    [Inject] private ExchangeFlows _flows = null!;
    [Inject] private PopupLayer _popups = null!;
    [Inject(Optional = true)] private Texts? _texts = null;

    /// <summary>Shows the exchange of that id; an id the exchange service does not know opens nothing.</summary>
    public void ShowMenu(string exchangeId)
    {
        menu.SetListener(this);
        // Data is loaded before the menu opens, because the currencies the menu reports for its
        // display come from the loaded exchange.
        if (menu.SetData(exchangeId))
            ShowMenu();
    }

    public void AcceptExchangeRequest(string exchangeId) => _flows.AcceptExchangeRequest(exchangeId);

    public void RejectExchangeRequest(string exchangeId) => _flows.RejectExchangeRequest(exchangeId);

    public void ClaimExchangeResources(string exchangeId) => _flows.ClaimExchangeResources(exchangeId);

    public void RecoverExchangeResources(string exchangeId) => _flows.RecoverExchangeResources(exchangeId);

    public void ExplainNotHeld(string exchangeId)
    {
        // Explains only the exchange now loaded in the menu; a missing model or another id is
        // ignored.
        if (menu.Model is not { ExchangeId: var id, PlayerOffer: var asked } || id != exchangeId)
            return;
        string T(string key, params object?[] arguments) => _popups.FormatIn(ExchangeUIModelsService.UiSheet, key, arguments);
        // The argument order must match the placeholders of the texts. A card passes its name and
        // the copies held; 10 purple scales with 4 held pass 10, the inline icon and 4.
        var body = asked.IsCard
            ? T("UI_EXCHANGE_NOT_HELD_CARD_DESC", OfferFace.CardName(asked.ResourceID, _texts), asked.Held)
            : T("UI_EXCHANGE_NOT_HELD_DESC", asked.Amount, ScreenIconNames.Inline(ScreenIconNames.Currency(asked.ResourceID)), asked.Held);
        _popups.ShowMessage(NotHeldPopupName, T("UI_EXCHANGE_NOT_HELD_TITLE"), body, _popups.Format("POPUP_OK"));
    }

    public void CancelExchange(string exchangeId) =>
        _popups.ShowQuestion(CancelQuestionName, _popups.FormatIn(ExchangeUIModelsService.UiSheet, "UI_CANCEL_TRADE"),
            _popups.FormatIn(ExchangeUIModelsService.UiSheet, "UI_CANCEL_TRADE_DESC"), _popups.FormatIn(ExchangeUIModelsService.UiSheet, "UI_REVIEW_RATE"),
            _popups.FormatIn(ExchangeUIModelsService.UiSheet, "UI_REVIEW_REJECT"), UiPalette.Danger, yes =>
            {
                // Any answer but yes leaves the exchange untouched. The id is captured when the
                // question opens, so the answer applies to that exchange even if the menu has
                // since loaded another.
                if (yes)
                    _flows.CancelExchange(exchangeId);
            });
}
