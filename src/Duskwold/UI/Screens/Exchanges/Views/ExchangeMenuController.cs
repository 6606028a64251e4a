using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.UI.Screens.Exchanges.Services;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Exchanges.Views;

/// <summary>Opens TRADE for a friend, opens the card picker of a side and sends the proposal while an exchange is left today.</summary>
public sealed class ExchangeMenuController(ExchangeMenu menu) : DuskwoldMenuController<ExchangeMenu>(menu), IExchangeMenuListener,
    ISelectableExchangeResourceWidgetListener, ICardSelectionListener
{
    [Inject] private ExchangeFlows _flows = null!;
    [Inject] private ISocialUIModelsService _socialModelsService = null!;

    /// <summary>Shows TRADE for the friend of that full nick, with nothing chosen; a nick that is no friend opens nothing.</summary>
    public void ShowMenu(string nick)
    {
        if (_socialModelsService.GetFriendModelByNick(nick) is not { State: not eFriendListItemState.FRIEND_REQUEST_SENT } friend)
        {
            FrameworkLog.Error("#EXCHANGE MENU CONTROLLER# Friend with id " + nick + " is not added or doesn't exist.");
            return;
        }
        menu.SetListeners(this, this);
        menu.SetData(_socialModelsService.GetOwnModel(), friend);
        ShowMenu();
    }

    public void SendExchangeRequest(ExchangeData data)
    {
        if (_flows.CanMakeExchange)
            _flows.SendExchangeRequest(data);
    }

    public void OnExchangeResourceSelected(SelectableExchangeResourceWidget widget) => menu.OnResourceClicked(widget);

    public void OnCardSelectWidgetClicked(bool isOwner, string friendId, SelectableExchangeResourceWidget widget) =>
        _uiSystem.GetMenuController<SelectCardPopupController>()?.ShowMenu(isOwner, friendId, this);

    public void OnCardSelected(string cardId, bool isOwn)
    {
        _uiSystem.GetMenuController<SelectCardPopupController>()?.HideMenu();
        menu.SelectCard(cardId, isOwn);
    }
}
