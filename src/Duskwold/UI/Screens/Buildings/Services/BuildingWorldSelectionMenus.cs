using Duskwold.Engine.Injection;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.Select2d.UseCases;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Buildings.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>
/// The screens a world tap opens: a building opens (or re-binds) the building menu, a castle room the castle's room
/// panel, a visiting VIP its popup, the event chest building the event's spin screen.
/// </summary>
public sealed class BuildingWorldSelectionMenus : IWorldSelectionMenus
{
    private readonly WorldSelectionMenusStandIn _notBuilt = new();

    [Inject] private DuskwoldUISystem _uiSystem = null!;
    [Inject] private ICastleUIService? _castle = null;
    [Inject] private IEventSpinMenu? _eventSpin = null;
    // the VIP popup reaches the VIPs, which read the castle, whose scene service reaches these taps: looked up when a
    // VIP is tapped
    [Inject] private DiContainer _container = null!;

    public void ShowOrRefreshBuildingMenu(string buildingId) => _uiSystem.GetMenuController<BuildingMenuController>()?.ShowOrRefreshMenu(buildingId);

    public void ShowOrRefreshCastleRoomMenu(string roomId)
    {
        if (_castle != null)
            _castle.ShowOrRefreshRoomMenu(roomId);
        else
            _notBuilt.ShowOrRefreshCastleRoomMenu(roomId);
    }

    public void ShowVipPopup(string vipId)
    {
        if (_container.TryResolve<IVipPopupMenu>(out var vips))
            vips.ShowVipPopup(vipId);
        else
            _notBuilt.ShowVipPopup(vipId);
    }

    public void ShowRotatingEventSpinMenu() => _eventSpin?.ShowEventSpinMenu();
}
