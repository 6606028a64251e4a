/*
 * Carries SpendCurrencyPopup's presses to its controller; rejection also arrives when
 * shouldAutoCloseGetter turns true.
 */
namespace Duskwold.UI.Shell.Popups;

public interface ISpendCurrencyPopupEventsListener
{
    void OnRejectButtonClicked();

    void OnSpendCurrencyButtonClicked();
}
