namespace Duskwold.UI.Screens.Buildings.Domain;

/// <summary>The weekly event's spin screen, as a tap on the event chest building opens it (implemented by the event screens).</summary>
public interface IEventSpinMenu
{
    void ShowEventSpinMenu();
}
