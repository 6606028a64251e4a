namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>An avatar tapped in the picker, reached by broadcast.</summary>
public interface IAvatarPickerPopupEventsListener
{
    void OnAvatarSelected(string avatarId);
}
