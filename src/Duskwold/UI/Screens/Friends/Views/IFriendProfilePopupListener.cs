namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>The friend profile popup's buttons.</summary>
public interface IFriendProfilePopupListener
{
    void OnRemoveButtonPressed(string friendNick);

    void OnCancelButtonPressed(string friendNick);
}
