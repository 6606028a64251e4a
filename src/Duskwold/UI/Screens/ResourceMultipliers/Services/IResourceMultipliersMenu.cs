namespace Duskwold.UI.Screens.ResourceMultipliers.Services;

/// <summary>The menu of the production multipliers (bought with gems, earned with videos, hired).</summary>
public interface IResourceMultipliersMenu
{
    void ShowMenu();
}
