using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Hud.Header;

/// <summary>The header of the village context ("VILLAGE"): its villagers' badge is asked again when the village grows
/// (the village's progress and the week's event button, the features' parts of the header, hear that too).</summary>
public sealed class VillageHeaderWidget : PeopledHeaderWidget, IVillageRefreshMenu
{
    public void OnVillageUpdated() => VillagersButton?.RefreshIndicator();
}
