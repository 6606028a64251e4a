namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>The nick entry's accept button.</summary>
public interface INickWidgetEventsListener
{
    void OnAcceptNickButtonClicked(string nick);
}
