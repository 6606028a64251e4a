namespace Duskwold.UI.Screens.Events.Services;

/// <summary>Makes the event menu's and the premium pass popup's models anew for each opening, and the main screen's event button's model.</summary>
public interface IRotatingEventsUIModelsService
{
    IRotatingEventsMenuUIModel GetRotatingEventsMenuModel();

    IPremiumPassPopupUIModel GetPremiumPassPopupUIModel();

    IRotatingEventMainMenuWidgetUIModel GetRotatingEventMainMenuWidgetModel();
}
