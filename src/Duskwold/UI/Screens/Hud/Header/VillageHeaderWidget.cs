namespace Duskwold.UI.Screens.Hud.Header;

/// <summary>The header of the village context ("VILLAGE"); the village's progress and the week's event button are the
/// features' parts of it.</summary>
public sealed class VillageHeaderWidget : PeopledHeaderWidget
{
}
