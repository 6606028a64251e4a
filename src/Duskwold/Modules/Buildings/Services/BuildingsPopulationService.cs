using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Villagers.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>The village's population is the villagers of its houses (one per house level); the unemployed are those
/// not assigned to a building. The villagers of the city read the same counts.</summary>
public sealed class BuildingsPopulationService : IBuildingsPopulationService, IBuildingWorkersDataService, IVillagersPopulationSource
{
    [Inject] private IBuildingsSystem _buildings = null!;

    public int Population => _buildings.FindAll<IHouseController>().Sum(h => h.GetVillagersAmount());

    public int EmployedVillagersCount => _buildings.FindAll<IWorkersBuildingController>().Sum(b => b.Workers.AssignedWorkerSlotsCount);

    public int UnemployedVillagersCount => Math.Max(0, Population - EmployedVillagersCount);

    public bool HasEnoughPopulation(int required) => Population >= required;
}
