namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>The player's avatar button, reached by broadcast.</summary>
public interface IUserAvatarWidgetEventsListener
{
    void OnOpenAvatarPickerButtonClicked();
}
