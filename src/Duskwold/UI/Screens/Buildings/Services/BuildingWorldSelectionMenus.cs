using Duskwold.Engine.Injection;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.Select2d.UseCases;
using Duskwold.UI.Screens.Buildings.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>
/// The screens a world tap opens: a building opens (or re-binds) the building menu, a castle room the castle's room
/// panel. The VIP and spin screens are not built yet and still answer as the selection module's stand-in does.
/// </summary>
public sealed class BuildingWorldSelectionMenus : IWorldSelectionMenus
{
    private readonly WorldSelectionMenusStandIn _notBuilt = new();

    [Inject] private DuskwoldUISystem _uiSystem = null!;
    [Inject(Optional = true)] private ICastleUIService? _castle = null;

    public void ShowOrRefreshBuildingMenu(string buildingId) => _uiSystem.GetMenuController<BuildingMenuController>()?.ShowOrRefreshMenu(buildingId);

    public void ShowOrRefreshCastleRoomMenu(string roomId)
    {
        if (_castle != null)
            _castle.ShowOrRefreshRoomMenu(roomId);
        else
            _notBuilt.ShowOrRefreshCastleRoomMenu(roomId);
    }

    public void ShowVipPopup(string vipId) => _notBuilt.ShowVipPopup(vipId);

    public void ShowRotatingEventSpinMenu() => _notBuilt.ShowRotatingEventSpinMenu();
}
