namespace Duskwold.UI.Screens.ResourceMultipliers.Services;

public interface IResourceMultipliersUIModelsService
{
    /// <summary>A fresh model of the production multipliers.</summary>
    IResourceMultipliersMenuUIModel GetResourceMultipliersMenuUIModel();
}
