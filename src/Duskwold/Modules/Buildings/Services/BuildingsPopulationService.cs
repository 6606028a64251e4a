using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Villagers.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>The village's population is the villagers of its houses (one per house level); the unemployed are those
/// not assigned to a building. The villagers of the city read the same counts.</summary>
public sealed class BuildingsPopulationService : IBuildingsPopulationService, IBuildingWorkersDataService, IVillagersPopulationSource
{
    [Inject] private IBuildingsSystem _buildings = null!;

    /// <summary>Read every frame (the upkeep in the rates on screen): counted over the buildings without a list.</summary>
    public int Population
    {
        get
        {
            var total = 0;
            var buildings = _buildings.Buildings;
            for (var i = 0; i < buildings.Count; i++)
            {
                if (buildings[i] is IHouseController house)
                    total += house.GetVillagersAmount();
            }
            return total;
        }
    }

    public int EmployedVillagersCount => _buildings.FindAll<IWorkersBuildingController>().Sum(b => b.Workers.AssignedWorkerSlotsCount);

    public int UnemployedVillagersCount => Math.Max(0, Population - EmployedVillagersCount);

    public bool HasEnoughPopulation(int required) => Population >= required;
}
