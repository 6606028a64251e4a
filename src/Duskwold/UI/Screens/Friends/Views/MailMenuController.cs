/*
 * Carries out what the player presses in the inbox. The widgets tell the menu's listener, which is
 * this controller, and it forwards to the social service, the choice popup or the exchange
 * screens. It never redraws the mails itself: MailMenu does that when it is told of a change.
 */
using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Friends.Domain;
using Duskwold.UI.Shell.Popups;
namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>The mail's actions: answering a friend request (accept, decline, or close without answering), opening the
/// exchange a mail belongs to, and the refresh.</summary>
public sealed class MailMenuController : DuskwoldMenuController<MailMenu>, IMailMenuEventsListener
{
    public const string AnswerPopupName = "FriendRequestAnswer";

    [Inject] private ISocialUIService _socialService = null!;
    [Inject] private PopupLayer _popups = null!;
    [Inject] private IExchangeScreens? _exchanges = null;

    /// <summary>
    /// Registering here is what connects the refresh button; before it, MailMenu has no listener to
    /// call.
    /// </summary>
    public MailMenuController(MailMenu menu) : base(menu) => menu.SetListener(this);

    public void OnSeeFriendRequestButtonClicked(IMailFriendRequestUIModel model) =>
        _popups.ShowChoice(AnswerPopupName, _popups.FormatIn(FriendsMenu.UiSheet, "UI_FRIEND_REQUEST"), model.DescriptionText,
            _popups.FormatIn(FriendsMenu.UiSheet, "UI_ACCEPT"), _popups.FormatIn(FriendsMenu.UiSheet, "UI_REJECT"), accepted =>
            {
                // Runs only when the popup reports a choice, and identifies the request by its
                // nick.
                if (accepted)
                    _socialService.AcceptFriendRequest(model.Nick);
                else
                    _socialService.RejectFriendRequest(model.Nick);
            });

    public void OnExchangeRequestButtonClicked(IMailExchangeRequestUIModel model) => OpenExchange(model.ExchangeId);

    public void OnExchangeResponseButtonClicked(IMailExchangeResponseUIModel model) => OpenExchange(model.ExchangeId);

    public void OnRefreshMails() => _socialService.RefreshSocial();

    /// <summary>
    /// With no exchange screens injected, the press does nothing.
    /// </summary>
    private void OpenExchange(string exchangeId) => _exchanges?.OpenExchange(exchangeId);
}
