/*
 * Answers how many villagers a house gives at its current level, at a given level or at a tier's
 * accumulated levels, all read from its static model.
 */
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>A house: one villager per level.</summary>
public sealed class HouseController(HouseModel model) : BuildingController(model), IHouseController
{
    public HouseModel HouseModel { get; } = model;

    public int GetVillagersAmount() => GetVillagersAmountForLevel(HouseModel.Level);

    public int GetVillagersAmountForLevel(int level) => HouseModel.HouseStaticModel.GetPopulationForLevel(level);

    public int GetVillagersTotalAmountForTierIndex(int tierIndex)
    {
        var tiers = HouseModel.StaticModel.Tiers;
        // An index past the end uses the last tier: with 3 tiers, 7 reads index 2.
        if (tierIndex < 0 || tiers.Count == 0)
            return 0;
        return HouseModel.HouseStaticModel.GetPopulationForLevel(tiers[Math.Min(tierIndex, tiers.Count - 1)].AccumulatedLevels);
    }
}
