namespace Duskwold.UI.Main.Footer;

/// <summary>The footer of the village context ("VILLAGE").</summary>
public sealed class VillageFooterWidget : ResourceMultipliersFooterWidget
{
}
