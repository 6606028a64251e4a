namespace Duskwold.UI.Main.ResourceMultipliers;

/// <summary>The menu of the production multipliers (bought with gems, earned with videos, hired).</summary>
public interface IResourceMultipliersMenu
{
    void ShowMenu();
}
