using Duskwold.Framework.Shared;
using Duskwold.Modules.Purchases.Domain;
using Velmora.Core.Game.UI.Kit;

namespace Duskwold.UI.Main.Popups;

/// <summary>
/// The small popups a purchase passes through, on the game's popup layer: the gem confirmation, the waiting cover
/// while the server answers, and the not-enough and connection-error notices.
/// </summary>
public sealed class PurchasePopups(PopupLayer layer) : IPurchasePopups
{
    public const string ConfirmPopupName = "CONFIRM_SPEND_GEMS_POPUP";
    public const string WaitingPopupName = "WaitingResponsePopup";
    public const string NoticePopupName = "PurchaseNoticePopup";

    public void ShowNotEnoughCurrency(string currency, int missingAmount, eShopSection section, eShopSubSection subSection) =>
        layer.ShowMessage(NoticePopupName, layer.Format("POPUP_NOT_ENOUGH_TITLE"), layer.Format("POPUP_NOT_ENOUGH_BODY", missingAmount, currency), layer.Format("POPUP_OK"));

    public void ConfirmSpendGems(int amount, Action<bool> answered) =>
        layer.ShowQuestion(ConfirmPopupName, layer.Format("POPUP_CONFIRM_GEMS_TITLE"), layer.Format("POPUP_CONFIRM_GEMS_BODY", amount),
            layer.Format("POPUP_CONFIRM"), layer.Format("POPUP_CANCEL"), UiPalette.Premium, answered);

    public void ShowWaiting(Action shown)
    {
        layer.ShowCover(WaitingPopupName, layer.Format("POPUP_WAITING_TITLE"), layer.Format("POPUP_WAITING_BODY"));
        shown();
    }

    public void HideWaiting(Action hidden)
    {
        if (layer.Current is { Name: WaitingPopupName } waiting)
        {
            layer.Close(waiting);
        }

        hidden();
    }

    public void ShowConnectionError(int code) =>
        layer.ShowMessage(NoticePopupName, layer.Format("POPUP_CONNECTION_TITLE"), layer.Format("POPUP_CONNECTION_BODY", code), layer.Format("POPUP_OK"));
}
