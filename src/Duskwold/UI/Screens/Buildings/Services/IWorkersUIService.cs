using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>Moves villagers in and out of a building, one at a time or all at once.</summary>
public interface IWorkersUIService
{
    bool TryAssignWorkerToBuilding(string buildingId, out eCantAssignWorkerReason reason);

    bool TryFreeWorkerFromBuilding(string buildingId);

    void FreeAllAssignedWorkersFromBuilding(string buildingId);
}
