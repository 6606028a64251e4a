using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Shell.Navigation.Navigators;

/// <summary>
/// Shows a building's menu: leaves the battle when one is loaded, or the castle when inside it, else closes the menus
/// above an open building menu (every menu when none is open), then shows the building's menu or refreshes the open
/// one for that building. An open single-building workers menu is not replaced: the menus above it close and the
/// navigation stops there.
/// </summary>
public sealed class NavigateToBuildingService : Duskwold.Modules.Navigation.Domain.Secondary.INavigateToBuildingService
{
    public const string BuildingMenuId = "BUILDING";
    public const string BuildingWorkersMenuId = "BUILDING_WORKERS";

    [Inject] private MenuNavigation _menus = null!;
    [Inject] private ICastleSystem _castle = null!;
    [Inject] private IWorldSelectionMenus _screens = null!;

    public async Task Navigate(string buildingId, CancellationToken cancellation)
    {
        _menus.HideTooltip();
        var target = FindTargetMenu();
        if (_menus.IsInBattle)
        {
            await _menus.LeaveBattle(withTransition: true, cancellation);
        }
        else if (_castle.IsCastlePhase)
        {
            await _castle.ExitCastleCity(skipTransition: false, cancellation);
        }
        else
        {
            await _menus.Ui.HideAllMenusAsync(cancellation, target);
        }

        if (cancellation.IsCancellationRequested)
        {
            return;
        }

        if (target != null && target.MenuId == BuildingWorkersMenuId)
        {
            FrameworkLog.Error("could not handle menu with id = " + target.MenuId);
            return;
        }

        _screens.ShowOrRefreshBuildingMenu(buildingId);
        await _menus.WaitWhileTransitioning(cancellation);
    }

    /// <summary>The open building (or workers) menu nearest the top, else the building menu's own view, if any.</summary>
    private DuskwoldMenu? FindTargetMenu()
    {
        foreach (var menu in _menus.Ui.MenusStack)
        {
            if (menu.MenuId is BuildingMenuId or BuildingWorkersMenuId)
            {
                return menu;
            }
        }

        return _menus.Controller(BuildingMenuId)?.View;
    }
}
