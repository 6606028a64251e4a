/*
 * Passes on two button clicks, opening with keys and opening with gems.
 */
namespace Duskwold.UI.Screens.Chests.Views;

public interface IChestContentInfoPopupEventsListener
{
    void OnOpenWithKeysButtonClicked();

    void OnOpenWithGemsButtonClicked();
}
