namespace Duskwold.UI.Screens.Buildings.Views;

public interface INotAvailableBuildJobsWidgetsEventsListener
{
    void OnShopButtonPressed(string inAppId);
}
