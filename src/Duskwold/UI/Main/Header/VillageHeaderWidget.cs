namespace Duskwold.UI.Main.Header;

/// <summary>The header of the village context ("VILLAGE").</summary>
public sealed class VillageHeaderWidget : HeaderWidget2
{
}
