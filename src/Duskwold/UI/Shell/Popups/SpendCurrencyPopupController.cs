using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game;
using Task = System.Threading.Tasks.Task;

namespace Duskwold.UI.Shell.Popups;

/// <summary>
/// Ends a countdown for gems. Short of gems, the player is told how many are missing (and offered the shop's gems
/// unless the caller forbids it) while the popup stays open; otherwise the cost is paid (the payment asks its own
/// gem confirmation and waits for the server), and only a payment that went through closes the popup and calls
/// the caller back. One spend runs at a time.
/// </summary>
public sealed class SpendCurrencyPopupController : DuskwoldMenuController<SpendCurrencyPopup>, ISpendCurrencyPopupEventsListener
{
    public const string NotEnoughPopupName = "NotEnoughGemsPopup";
    public const string UiSheet = "UI";

    [Inject] private PopupLayer _popups = null!;
    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private ICurrencyPayCostsService _payment = null!;
    [Inject] private ICurrencyPopups _currencyPopups = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;

    private SpendCurrencyPopupData? _data;
    private bool _spending;

    public SpendCurrencyPopupController(SpendCurrencyPopup menu) : base(menu) => menu.Listener = this;

    public void ShowMenu(SpendCurrencyPopupData data)
    {
        if (data.currencyType != CurrencyConstants.CURRENCY_GEMS)
        {
            FrameworkLog.Error("#UI# this PopUp only supports gems");
            return;
        }

        _data = data;
        menu.SetData(data, _popups.Format("POPUP_CANCEL"));
        ShowMenu();
    }

    public void OnRejectButtonClicked()
    {
        if (!IsHiding && menu.IsVisible)
        {
            HideMenu();
        }
    }

    public void OnSpendCurrencyButtonClicked()
    {
        if (_data is { } data && !_spending && !IsHiding)
        {
            _ = SpendAsync(data, _cancellation.Token);
        }
    }

    private async Task SpendAsync(SpendCurrencyPopupData data, CancellationToken token)
    {
        // what was to be paid for may have ended between the last frame and the press: nothing is charged for it
        if (data.shouldAutoCloseGetter())
        {
            await HideMenuAsync(token);
            return;
        }
        var amount = data.currencyAmountGetter();
        var held = _currencies.Get(data.currencyType);
        if (held < amount)
        {
            ShowNotEnough(data, amount - held);
            return;
        }

        _spending = true;
        bool paid;
        try
        {
            paid = await _payment.PayCosts([new KeyValuePair<string, double>(data.currencyType, amount)], data.itemType, data.itemId, token);
        }
        finally
        {
            _spending = false;
        }

        if (!paid || token.IsCancellationRequested)
        {
            return;
        }

        await HideMenuAsync(token);
        if (!token.IsCancellationRequested)
        {
            data.onSpendCurrencyCallback?.Invoke();
        }
    }

    /// <summary>Short of gems: the way to the shop's gems, which closes by itself when the countdown ends, or, where
    /// the caller forbids the shop, the plain notice.</summary>
    private void ShowNotEnough(SpendCurrencyPopupData data, double missing)
    {
        if (data.allowShopNavigation)
        {
            _currencyPopups.ShowNotEnoughShopCurrencyPopup(missing, data.currencyType, eShopSection.Gems, eShopSubSection.Gems, data.shouldAutoCloseGetter);
        }
        else
        {
            _popups.ShowMessage(NotEnoughPopupName, _popups.FormatIn(UiSheet, "UI_NOT_ENOUGH_CURRENCY"), _popups.FormatIn(UiSheet, "UI_NOT_ENOUGH_GEMS"), _popups.FormatIn(UiSheet, "UI_ACCEPT"));
        }
    }
}
