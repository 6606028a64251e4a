using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Buildings.UseCases;

/// <summary>A developer's hand on a workshop: starting one of a recipe's output item.</summary>
public sealed class BuildingWorkshopShortcuts(IBuildingsSystem buildings)
{
    public string workshopId = "";
    public string recipeId = "";

    public IEnumerable<string> WorkshopIds => buildings.FindAll<IWorkshopBuildingController>().Select(b => b.StaticModel.Id);

    /// <summary>The output item ids of the chosen workshop's recipes, in recipe order.</summary>
    public IEnumerable<string> RecipeIds => Chosen()?.WorkshopModel.WorkshopStaticModel.Recipes.Select(r => r.OutputItemId) ?? [];

    /// <summary>Chooses a workshop; the recipe chosen for another one is dropped.</summary>
    public void OnWorkshopIdSelected(string id)
    {
        if (id != workshopId) recipeId = "";
        workshopId = id;
    }

    public void StartRecipe() => _ = Chosen()?.TryStartProducing(recipeId, 1, null);

    private IWorkshopBuildingController? Chosen() => buildings.FindFirst<IWorkshopBuildingController>(b => b.StaticModel.Id == workshopId);
}
