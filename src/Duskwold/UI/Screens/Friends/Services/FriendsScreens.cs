using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Friends.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>The friends screens the social services redraw or close, open or not.</summary>
public sealed class FriendsScreens
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;

    public void RefreshFriendsMenu() => _uiSystem.GetMenuController<FriendsMenuController>()?.Refresh();

    public void HideFriendProfile()
    {
        if (_uiSystem.IsMenuOpened(FriendProfilePopup.Id))
            _uiSystem.GetMenuController<FriendProfilePopupController>()?.HideMenu();
    }
}
