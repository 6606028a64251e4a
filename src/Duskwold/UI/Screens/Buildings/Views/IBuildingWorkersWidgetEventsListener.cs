namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>The assign and free presses of a workers panel, with its building id.</summary>
public interface IBuildingWorkersWidgetEventsListener
{
    void OnAssignWorkerButtonClicked(string buildingId);

    void OnFreeWorkerButtonClicked(string buildingId);
}
