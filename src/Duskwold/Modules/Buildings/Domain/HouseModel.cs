/*
 * Gives a building's changing state a house's population cap, worked out from the current tier on
 * each read.
 */
namespace Duskwold.Modules.Buildings.Domain;

public sealed class HouseModel(HouseStaticModel staticModel) : BuildingModel(staticModel)
{
    public HouseStaticModel HouseStaticModel { get; } = staticModel;

    public int MaxTierPopulation => HouseStaticModel.GetMaxPopulationForTierIndex(CurrentTierIndex);
}
