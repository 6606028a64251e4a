using Duskwold.Engine.Injection;
using Duskwold.Modules.Navigation.Domain;
using Duskwold.Modules.Navigation.Domain.Secondary;

namespace Duskwold.UI.Main.Navigation.Navigators;

/// <summary>
/// Brings a menu to the front: nothing when it already is; once the UI system is between menus no more, the
/// any-main-menu id closes every menu, any other id closes the menus above its menu and shows it.
/// </summary>
public sealed class NavigateToMenuService : INavigateToMenuService
{
    [Inject] private MenuNavigation _menus = null!;

    public async Task Navigate(string menuId, CancellationToken cancellation)
    {
        _menus.HideTooltip();
        if (_menus.Ui.TopmostMenu?.MenuId == menuId || !await _menus.WaitWhileTransitioning(cancellation))
        {
            return;
        }

        if (menuId == NavigationTargetType.AnyMainMenu)
        {
            await _menus.Ui.HideAllMenusAsync(cancellation);
            return;
        }

        if (_menus.RequireController(menuId) is not { } controller)
        {
            return;
        }

        // Menus that ask for a full-screen transition open the plain way until the transition screens exist.
        if (!await _menus.HideMenusAbove(controller.View, cancellation))
        {
            return;
        }

        await controller.ShowMenuAsync(cancellation);
    }
}
