using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Navigation.Domain;
using Duskwold.Modules.Navigation.Domain.Secondary;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Shell.Navigation.Navigators;

/// <summary>
/// Brings a menu to the front: nothing when it already is; once the UI system is between menus no more, the
/// any-main-menu id closes every menu, any other id leaves a loaded battle (unless it is the battle's own menu),
/// closes the menus above its menu and shows it (at once, under its full-screen transition, when the menu asks for one).
/// </summary>
public sealed class NavigateToMenuService : INavigateToMenuService
{
    [Inject] private MenuNavigation _menus = null!;
    [Inject] private IMenuTransitionService _transitions = null!;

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

        if (controller.View.HasMenuTransition)
        {
            await NavigateWithTransition(controller, cancellation);
            return;
        }

        if (!await LeaveBattleFor(menuId, withTransition: true, cancellation) || !await _menus.HideMenusAbove(controller.View, cancellation))
        {
            return;
        }

        await controller.ShowMenuAsync(cancellation);
    }

    /// <summary>Under a full-screen transition the menus change at once: the cover hides the jump.</summary>
    private async Task NavigateWithTransition(IDuskwoldMenuController controller, CancellationToken cancellation)
    {
        await _transitions.ShowTransitionAsync(controller.View.MenuTransition, cancellation);
        // the menu's own transition already covers the way out of the battle
        if (cancellation.IsCancellationRequested || !await LeaveBattleFor(controller.View.MenuId, withTransition: false, cancellation))
        {
            return;
        }

        _menus.Ui.HideAllMenusInstantly(controller.View);
        controller.ShowMenuInstantly();
        await _transitions.HideTransitionAsync(cancellation);
    }

    private Task<bool> LeaveBattleFor(string menuId, bool withTransition, CancellationToken cancellation) =>
        menuId == MenuConstants.BATTLE_MENU ? Task.FromResult(true) : _menus.LeaveBattle(withTransition, cancellation);
}
