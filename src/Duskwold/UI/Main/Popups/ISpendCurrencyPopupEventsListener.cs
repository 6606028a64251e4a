/*
 * Receives the choice between spending a currency and refusing to.
 */
namespace Duskwold.UI.Main.Popups;

public interface ISpendCurrencyPopupEventsListener
{
    void OnRejectButtonClicked();

    void OnSpendCurrencyButtonClicked();
}
