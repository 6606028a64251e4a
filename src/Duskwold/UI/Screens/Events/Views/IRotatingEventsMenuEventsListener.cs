/*
 * Declares one callback for entering an event and one for leaving it.
 */
namespace Duskwold.UI.Screens.Events.Views;

public interface IRotatingEventsMenuEventsListener
{
    void OnEnterEventButtonClicked();

    void OnLeaveEventButtonClicked();
}
