/*
 * Carries a popup's two possible answers, confirm or reject, to its listener.
 */
namespace Duskwold.UI.Shell.Popups;

public interface IConfirmSpendGemsPopupEventsListener
{
    void OnConfirmButtonClicked();

    void OnRejectButtonClicked();
}
