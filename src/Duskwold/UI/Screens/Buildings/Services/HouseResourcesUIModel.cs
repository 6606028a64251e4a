/*
 * Reads each figure from the house controller on access and stores none, so the numbers follow the
 * house as it changes.
 */
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class HouseResourcesUIModel(IHouseController house) : IHouseResourcesUIModel
{
    public bool IsBuilt => house.Model.IsBuilt;

    public int Population => house.GetVillagersAmount();

    public int MaxTierPopulation => house.GetVillagersTotalAmountForTierIndex(house.Model.CurrentTierIndex);

    /// <summary>
    /// The last tier is checked first, since CurrentTierIndex + 1 would name no tier there.
    /// </summary>
    public int NextTierMaxLocalPopulation => house.Model.IsLastTier
        ? 0
        : house.GetVillagersTotalAmountForTierIndex(house.Model.CurrentTierIndex + 1);
}
