namespace Duskwold.UI.Screens.Buildings.Services;

public interface IImprovementsUIModelsService
{
    /// <summary>The building's improvements in their configured order; empty for an unbuilt building or another id.</summary>
    IReadOnlyList<IImprovementUIModel> GetImprovementsForBuilding(string buildingId);
}
