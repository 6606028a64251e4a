using Duskwold.Framework.Shared.Utils;

namespace Duskwold.Modules.Buildings.Domain;

/// <summary>One recipe of a workshop: ingredients per unit, the item it makes and how long one unit takes.</summary>
public sealed class WorkshopRecipeStaticModel
{
    public IReadOnlyList<WorkshopIngredientStaticModel> Ingredients { get; init; } = [];

    public string Id { get; init; } = "";

    public string OutputItemId { get; init; } = "";

    public int BaseOutputAmount { get; init; }

    public int RequiredTier { get; init; }

    public int QueueSlots { get; init; }

    public TimeValue Duration { get; init; }

    public string Localization { get; init; } = "";
}
