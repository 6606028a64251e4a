using Duskwold.Modules.Buildings.Domain;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.Content.Buildings.Indicators;

/// <summary>The screens as the buildings see them: the UI system's listening menus, and the building menu by the id it shows.</summary>
public sealed class BuildingsMenus(DuskwoldUISystem ui) : IBuildingsMenus
{
    public const string BuildingMenuId = "BUILDING";

    public IEnumerable<T> GetListeningMenus<T>() where T : class => ui.GetListeningMenus<T>();

    public bool IsBuildingMenuOpenOn(string buildingId) =>
        ui.IsMenuOpened(BuildingMenuId) && ui.GetListeningMenus<IBuildingMenuView>().Any(menu => menu.BuildingId == buildingId);
}
