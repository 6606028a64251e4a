namespace Duskwold.UI.Main.ResourceMultipliers;

public interface IResourceMultipliersUIModelsService
{
    /// <summary>A fresh model of the production multipliers.</summary>
    IResourceMultipliersMenuUIModel GetResourceMultipliersMenuUIModel();
}
