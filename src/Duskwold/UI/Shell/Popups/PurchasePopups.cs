using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Rules.Protocol;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Shell.Popups;

/// <summary>
/// The small popups a purchase passes through, on the game's popup layer: the gem confirmation, the waiting cover
/// while the server answers, and the not-enough and connection-error notices.
/// </summary>
public sealed class PurchasePopups(PopupLayer layer, DuskwoldUISystem ui, WaitingResponsePopupController waiting) : IPurchasePopups
{
    public const string DontRemindCheckboxName = ConfirmSpendGemsPopup.DontRemindCheckboxName;

    public const string ConfirmPopupName = ConfirmSpendGemsPopup.Id;
    public const string NoticePopupName = "PurchaseNoticePopup";
    public const string ConnectionErrorPopupName = "CONNECTION_ERROR";

    public void ShowNotEnoughCurrency(string currency, int missingAmount, eShopSection section, eShopSubSection subSection) =>
        layer.ShowMessage(NoticePopupName, layer.Format("POPUP_NOT_ENOUGH_TITLE"), layer.Format("POPUP_NOT_ENOUGH_BODY", missingAmount, currency), layer.Format("POPUP_OK"));

    /// <summary>Asks before a gem spend with the gem-confirmation popup (it stores the don't-remind time itself).</summary>
    public void ConfirmSpendGems(int amount, Action<bool> answered)
    {
        if (ui.GetMenuController<ConfirmSpendGemsPopupController>() is { } popup)
        {
            popup.ShowMenu(new ConfirmSpendGemsPopupModel(amount, answered));
        }
        else
        {
            answered(false);
        }
    }

    public void ShowWaiting(Action shown) => waiting.ShowMenu(shown);

    public void HideWaiting(Action hidden) => waiting.HideMenu(hidden);

    /// <summary>A proxy in the way (code 7) is named as such with the login's code line; any other code gets the plain
    /// connection message and the code as the errors name it.</summary>
    public void ShowConnectionError(int code)
    {
        var body = code == ErrorCodes.ProxyError
            ? layer.FormatIn("UI", "UI_PROXY_ERROR") + "\n" + layer.FormatIn("UI", "UI_LOGIN_ERROR_FORMAT", code)
            : layer.FormatIn("UI", "UI_LOGIN_ERROR_MESSAGE") + "\n" + ErrorCodesTranslator.Translate(code, layer);
        layer.ShowMessage(ConnectionErrorPopupName, layer.Format("POPUP_CONNECTION_TITLE"), body, layer.Format("POPUP_OK"));
    }
}
