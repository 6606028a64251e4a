namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>Hears menus open and close and buttons clicked (the tutorials' script events "UI/OPEN/…", "UI/CLOSE/…", "ON_BUTTON_CLICKED").</summary>
public interface IUIEventsListener
{
    void OnMenuOpen(string menuName);

    void OnMenuClosed(string menuName);

    void OnButtonClicked(string buttonName);

    /// <summary>The witch deck's fusion slots hold a kind that may be fused.</summary>
    void OnWitchDeckMergeReady();

    /// <summary>The witch deck fused its cards and shows the deck as it now is.</summary>
    void OnWitchDeckMergeFinished();
}
