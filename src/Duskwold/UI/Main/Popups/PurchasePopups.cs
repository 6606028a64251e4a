using Duskwold.Engine.Typography;
using System.Numerics;
using Duskwold.Engine.Platform;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared;
using Duskwold.Server.Clock;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Kit;
using Duskwold.Modules.Purchases.Domain;
using Velmora.Core.Game.UI.Kit;

namespace Duskwold.UI.Main.Popups;

/// <summary>
/// The small popups a purchase passes through, on the game's popup layer: the gem confirmation, the waiting cover
/// while the server answers, and the not-enough and connection-error notices.
/// </summary>
public sealed class PurchasePopups(PopupLayer layer, PreferenceStore preferences, ServerTimeController serverTime) : IPurchasePopups
{
    public const string DontRemindToggleName = "DontRemindToggle";

    public const string ConfirmPopupName = "CONFIRM_SPEND_GEMS_POPUP";
    public const string WaitingPopupName = "WaitingResponsePopup";
    public const string NoticePopupName = "PurchaseNoticePopup";

    public void ShowNotEnoughCurrency(string currency, int missingAmount, eShopSection section, eShopSubSection subSection) =>
        layer.ShowMessage(NoticePopupName, layer.Format("POPUP_NOT_ENOUGH_TITLE"), layer.Format("POPUP_NOT_ENOUGH_BODY", missingAmount, currency), layer.Format("POPUP_OK"));

    /// <summary>
    /// Asks before a gem spend. With "don't ask for a day" switched on, a confirmation stores the server time, and
    /// the purchase service skips the question for the next 24 hours; a refusal stores nothing.
    /// </summary>
    public void ConfirmSpendGems(int amount, Action<bool> answered)
    {
        ToggleButton? dontRemind = null;
        var content = layer.ShowQuestion(ConfirmPopupName, layer.Format("POPUP_CONFIRM_GEMS_TITLE"), layer.Format("POPUP_CONFIRM_GEMS_BODY", amount),
            layer.Format("POPUP_CONFIRM"), layer.Format("POPUP_CANCEL"), UiPalette.Premium, confirmed =>
            {
                if (confirmed && dontRemind is { IsOn: true })
                {
                    preferences.SetInt(CurrencyConstants.SPEND_GEMS_CONFIRMATION_PREF_KEY, (int)serverTime.GetServerTimestamp());
                }

                answered(confirmed);
            });
        dontRemind = GameKit.Switch(content, DontRemindToggleName, new Vector2(-300f, -42f), isOn: false);
        var label = UiKit.Anchored(content, "DontRemindLabel", new Vector2(0.22f, 0.34f), new Vector2(0.98f, 0.48f));
        UiKit.Label(label, layer.Format("POPUP_CONFIRM_GEMS_DONT_REMIND"), UiKit.SmallSize, UiPalette.Ink).Alignment = TextAlignment.Left;
    }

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
