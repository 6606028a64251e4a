namespace Duskwold.Modules.Select2d.Domain;

/// <summary>The screens a tap on the world opens; the UI implements them.</summary>
public interface IWorldSelectionMenus
{
    /// <summary>Shows the building's menu, or refreshes it when it is already open.</summary>
    void ShowOrRefreshBuildingMenu(string buildingId);

    /// <summary>Shows the castle room's menu, or refreshes it when it is already open.</summary>
    void ShowOrRefreshCastleRoomMenu(string roomId);

    void ShowVipPopup(string vipId);

    /// <summary>Shows the running rotating event's spin menu.</summary>
    void ShowRotatingEventSpinMenu();
}
