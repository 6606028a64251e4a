using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Friends.Domain;
using Duskwold.UI.Shell.Popups;
namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>Opens a friend's or a sent request's profile, the exchange screens from it (a trade only while one is left
/// today), and asks before removing the friend or withdrawing the request.</summary>
public sealed class FriendProfilePopupController(FriendProfilePopup menu) : DuskwoldMenuController<FriendProfilePopup>(menu), IFriendProfilePopupListener
{
    public const string ConfirmPopupName = "FriendRemovalQuestion";

    [Inject] private ISocialUIModelsService _uiModelsService = null!;
    [Inject] private IFriendRequestsUIService _friendRequestsService = null!;
    [Inject] private PopupLayer _popups = null!;
    [Inject] private IExchangeScreens? _exchanges = null;

    /// <summary>Shows the profile of that full nick; a nick that is neither a friend nor a sent request opens nothing.</summary>
    public void ShowMenu(string nick)
    {
        if (_uiModelsService.GetFriendModelByNick(nick) is not { } model)
            return;
        menu.SetListener(this);
        menu.SetData(model);
        ShowMenu();
    }

    public void OnTradeButtonPressed(string nick) => _exchanges?.OpenTrade(nick);

    public void OnTradeResultButtonPressed(string exchangeId) => _exchanges?.OpenExchange(exchangeId);

    public void OnRemoveButtonPressed(string friendNick) =>
        Ask("UI_REMOVE_FRIEND_TITLE", "UI_REMOVE_FRIEND_DESC", friendNick, () => _friendRequestsService.DeleteFriend(friendNick));

    public void OnCancelButtonPressed(string friendNick) =>
        Ask("UI_REMOVE_FRIEND_REQUEST_TITLE", "UI_REMOVE_FRIEND_REQUEST_DESC", friendNick, () => _friendRequestsService.DeleteFriendRequest(friendNick));

    private void Ask(string title, string description, string nick, Action confirmed) =>
        _popups.ShowQuestion(ConfirmPopupName, _popups.FormatIn(FriendsMenu.UiSheet, title), _popups.FormatIn(FriendsMenu.UiSheet, description, nick),
            _popups.FormatIn(FriendsMenu.UiSheet, "UI_ACCEPT"), _popups.FormatIn(FriendsMenu.UiSheet, "UI_CANCEL"), UiPalette.Danger, yes =>
            {
                if (yes)
                    confirmed();
            });
}
