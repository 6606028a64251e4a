namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>Hears menus open and close and buttons clicked (the tutorials' script events "UI/OPEN/…", "UI/CLOSE/…", "ON_BUTTON_CLICKED").</summary>
public interface IUIEventsListener
{
    void OnMenuOpen(string menuName);

    void OnMenuClosed(string menuName);

    void OnButtonClicked(string buttonName);
}
