/*
 * Tells whether the building menu is open on a given building, from the UI system's open state and
 * menu stack.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>Which building the open building menu shows.</summary>
public sealed class BuildingsMenus : IBuildingsMenus
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;

    /// <summary>
    /// The menu may be open on another building, so its id is compared as well.
    /// </summary>
    public bool IsBuildingMenuOpenOn(string buildingId) =>
        _uiSystem.IsMenuOpened(BuildingMenu.Id) && _uiSystem.MenusStack.OfType<BuildingMenu>().Any(m => m.BuildingId == buildingId);
}
