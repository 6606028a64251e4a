/*
 * Pairs an ingredient item with the base amount one crafted unit needs.
 */
namespace Duskwold.Modules.Buildings.Domain;

public sealed class WorkshopIngredientStaticModel(string itemId, int baseRequiredAmount)
{
    public string ItemId { get; } = itemId;

    public int BaseRequiredAmount { get; } = baseRequiredAmount;
}
