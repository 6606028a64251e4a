using Duskwold.Engine.Injection;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Modules.SocialRefresh.Domain;
using Duskwold.Modules.UserInterface.Domain;

namespace Duskwold.Modules.SocialRefresh.Services;

/// <summary>A manual refresh that came back, and the end of its cool-down, are told to the open friends screens, then
/// to the open exchange screens; a periodic refresh tells none.</summary>
public sealed class SocialRefreshEventsEmitter : ISocialRefreshEventsEmitter
{
    [Inject] private IOpenScreens? _screens = null;

    public void OnRefreshAllSuccess(bool forceManualRefresh)
    {
        if (!forceManualRefresh)
            return;
        foreach (var menu in Menus())
            menu.OnManualFriendListRefreshed();
        foreach (var menu in ExchangeMenus())
            menu.OnManualExchangesRefreshed();
    }

    public void OnManualRefreshAvailable()
    {
        foreach (var menu in Menus())
            menu.OnManualFriendListRefreshAvailable();
        foreach (var menu in ExchangeMenus())
            menu.OnManualExchangesRefreshAvailable();
    }

    private List<IFriendsRefreshMenu> Menus() => _screens?.GetListeningMenus<IFriendsRefreshMenu>().ToList() ?? [];

    private List<IExchangeRefreshMenu> ExchangeMenus() => _screens?.GetListeningMenus<IExchangeRefreshMenu>().ToList() ?? [];
}
