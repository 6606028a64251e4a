/*
 * Passes a press of the board's pass button on to its listener.
 */
namespace Duskwold.UI.Screens.Events.Views;

public interface IRewardsBoardWidgetEventsListener
{
    void OnPremiumButtonClicked();
}
