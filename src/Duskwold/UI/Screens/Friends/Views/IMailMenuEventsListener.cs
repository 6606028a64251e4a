using Duskwold.UI.Screens.Friends.Services;

namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>The mail's buttons, reached by broadcast, and the menu's refresh.</summary>
public interface IMailMenuEventsListener
{
    void OnSeeFriendRequestButtonClicked(IMailFriendRequestUIModel model);

    void OnRefreshMails();
}
