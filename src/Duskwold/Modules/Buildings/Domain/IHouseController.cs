/*
 * Adds villager counts, current and by tier, to a building controller.
 */
namespace Duskwold.Modules.Buildings.Domain;

public interface IHouseController : IBuildingController
{
    HouseModel HouseModel { get; }

    int GetVillagersAmount();

    int GetVillagersTotalAmountForTierIndex(int tierIndex);
}
