/*
 * Supplies the count of villagers who have no work.
 */
namespace Duskwold.Modules.Buildings.Domain;

public interface IBuildingWorkersDataService
{
    int UnemployedVillagersCount { get; }
}
