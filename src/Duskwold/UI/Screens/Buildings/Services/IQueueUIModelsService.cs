namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>The models of the workshop panel: what the building makes and its queue (the barracks' are the recruitment models).</summary>
public interface IQueueUIModelsService
{
    /// <summary>A workshop's recipes, in configuration order; empty for other ids.</summary>
    IReadOnlyList<IQueueProductUIModel> GetProducts(string buildingId);

    /// <summary>A workshop's items as cards of its improvements strip, in its recipes' order; empty for other ids.</summary>
    IReadOnlyList<IImprovementUIModel> GetSelectRecipesForBuilding(string buildingId);

    IQueueUIModel? GetQueueUIModel(string buildingId);

    /// <summary>Whether the building makes anything that takes time (else it never shows a queue).</summary>
    bool HasTimedProducts(string buildingId);

    /// <summary>The building makes things in a queue and is built.</summary>
    bool IsBuilt(string buildingId);

    /// <summary>How many of the item the building's queue takes now; null for an id that is no queue building.</summary>
    int? GetMaxQueueableAmount(string buildingId, string itemId);

    /// <summary>The places of a workshop's queue as a whole number; empty for another id.</summary>
    string GetWorkshopQueueSizeFormatted(string buildingId);

    /// <summary>How much faster a workshop works than its recipes' times ("125%" for a time multiplier of 0.8), "-" at its base; empty for another id.</summary>
    string GetWorkshopProductionSpeedFormatted(string buildingId);

    /// <summary>The same of its recipes' materials; empty for another id.</summary>
    string GetWorkshopOptimizationBonusFormatted(string buildingId);

    /// <summary>The workshop's queue has a limit of places (shown in its attributes); false for another id.</summary>
    bool HasLimitedQueue(string workshopId);
}
