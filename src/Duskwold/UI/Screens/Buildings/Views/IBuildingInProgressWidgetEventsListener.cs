/*
 * Takes the press that asks to accelerate something in progress, with its id.
 */
namespace Duskwold.UI.Screens.Buildings.Views;

public interface IBuildingInProgressWidgetEventsListener
{
    void OnAccelerateButtonPressed(string id);
}
