using Duskwold.UI.Screens.Friends.Services;

namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>The mail's buttons, reached by broadcast, and the menu's refresh.</summary>
public interface IMailMenuEventsListener
{
    void OnSeeFriendRequestButtonClicked(IMailFriendRequestUIModel model);

    void OnExchangeRequestButtonClicked(IMailExchangeRequestUIModel model);

    /// <summary>The claim and the recover button both open the exchange, where the choice is made.</summary>
    void OnExchangeResponseButtonClicked(IMailExchangeResponseUIModel model);

    void OnRefreshMails();
}
