using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>The screens as the buildings' events reach them: every listening menu, and which building the open building menu shows.</summary>
public sealed class BuildingsMenus : IBuildingsMenus
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;

    public IEnumerable<T> GetListeningMenus<T>() where T : class => _uiSystem.GetListeningMenus<T>();

    public void CollectListeningMenus<T>(List<T> into) where T : class => _uiSystem.CollectListeningMenus(into);

    public bool IsBuildingMenuOpenOn(string buildingId) =>
        _uiSystem.IsMenuOpened(BuildingMenu.Id) && _uiSystem.MenusStack.OfType<BuildingMenu>().Any(m => m.BuildingId == buildingId);
}
