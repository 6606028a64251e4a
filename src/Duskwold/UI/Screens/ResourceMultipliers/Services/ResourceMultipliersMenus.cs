/*
 * Asks the UI system for the multipliers screen's controller and shows it; when the system returns
 * none, ShowMenu does nothing.
 */
using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.ResourceMultipliers.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.ResourceMultipliers.Services;

/// <summary>The footer's multipliers button opens the multipliers screen.</summary>
public sealed class ResourceMultipliersMenus : IResourceMultipliersMenu
{
    [Inject] private DuskwoldUISystem _ui = null!;

    public void ShowMenu() => _ui.GetMenuController<ResourceMultipliersMenuController>()?.ShowMenu();
}
