using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.RotatingEvents.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>Moves villagers in and out of a building, one at a time or all at once.</summary>
public interface IWorkersUIService
{
    bool TryAssignWorkerToBuilding(string buildingId, out eCantAssignWorkerReason reason);

    bool TryFreeWorkerFromBuilding(string buildingId);

    void FreeAllAssignedWorkersFromBuilding(string buildingId);
}
