namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>A wonder row's press, broadcast to the visible menus' controllers.</summary>
public interface IWonderWidgetEventsListener
{
    void AddWonderResource(string wonderId, string resourceType);
}
