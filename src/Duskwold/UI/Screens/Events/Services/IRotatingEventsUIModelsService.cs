namespace Duskwold.UI.Screens.Events.Services;

/// <summary>Makes the event menu's model anew for each opening, and the main screen's event button's model.</summary>
public interface IRotatingEventsUIModelsService
{
    IRotatingEventsMenuUIModel GetRotatingEventsMenuModel();

    IRotatingEventMainMenuWidgetUIModel GetRotatingEventMainMenuWidgetModel();
}
