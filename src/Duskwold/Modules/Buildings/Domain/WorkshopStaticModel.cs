/*
 * Holds the recipes as a plain list, scanned in order whenever one is looked up by its output
 * item.
 */
namespace Duskwold.Modules.Buildings.Domain;

/// <summary>A workshop: its recipes, its queue size per tier and its workers.</summary>
public sealed class WorkshopStaticModel : BuildingStaticModel, IWorkersBuildingStaticModel
{
    public IReadOnlyList<WorkshopRecipeStaticModel> Recipes { get; init; } = [];

    public IReadOnlyList<int> BaseQueueSizes { get; init; } = [];

    /// <summary>
    /// Recomputed at each read; false when there are no recipes or when all durations are zero.
    /// </summary>
    public bool HasAnyTimedItem => Recipes.Any(r => r.Duration.Seconds > 0);

    public BuildingWorkersInfoStaticModel WorkersInfo { get; init; } = BuildingWorkersInfoStaticModel.Placeholder();

    public WorkshopRecipeStaticModel? FindRecipeForItem(string itemId)
    {
        // The first match wins when two recipes make the same item.
        for (var i = 0; i < Recipes.Count; i++)
        {
            if (Recipes[i].OutputItemId == itemId)
                return Recipes[i];
        }
        Log?.Error("Could not find recipe for item = " + itemId);
        return null;
    }
}
