using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>Fills the world map before each show; a tapped region opens its details.</summary>
public sealed class PrestigeMenuController(PrestigeMenu menu) : DuskwoldMenuController<PrestigeMenu>(menu)
{
    protected override void PreShowInternal()
    {
        base.PreShowInternal();
        menu.SetData(OnRegionClicked);
    }

    private void OnRegionClicked(string regionId) => _uiSystem.GetMenuController<PrestigeInfoMenuController>()?.ShowMenu(regionId);
}
