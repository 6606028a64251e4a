namespace Duskwold.UI.Screens.Events.Services;

/// <summary>Makes the event menu's model anew for each opening.</summary>
public interface IRotatingEventsUIModelsService
{
    IRotatingEventsMenuUIModel GetRotatingEventsMenuModel();
}
