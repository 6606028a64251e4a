using Duskwold.Framework.Shared.StandIns;
using Duskwold.Modules.Select2d.Domain;

namespace Duskwold.Modules.Select2d.UseCases;

/// <summary>Holds the place of the screens a world tap opens until the UI builds them: a tap opens nothing.</summary>
public sealed class WorldSelectionMenusStandIn() : StandIn("the building, castle-room, VIP and spin screens"), IWorldSelectionMenus
{
    public void ShowOrRefreshBuildingMenu(string buildingId) => Announce();

    public void ShowOrRefreshCastleRoomMenu(string roomId) => Announce();

    public void ShowVipPopup(string vipId) => Announce();

    public void ShowRotatingEventSpinMenu() => Announce();
}
