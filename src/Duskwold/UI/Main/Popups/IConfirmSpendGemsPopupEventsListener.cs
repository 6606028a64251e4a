/*
 * Receives the answer to a gem-spend question, one callback per button.
 */
namespace Duskwold.UI.Main.Popups;

public interface IConfirmSpendGemsPopupEventsListener
{
    void OnConfirmButtonClicked();

    void OnRejectButtonClicked();
}
