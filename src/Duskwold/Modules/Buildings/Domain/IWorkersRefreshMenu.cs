namespace Duskwold.Modules.Buildings.Domain;

/// <summary>A screen that shows a building's workers.</summary>
public interface IWorkersRefreshMenu
{
    void OnWorkerAssigned(string buildingId);

    void OnWorkerFreed(string buildingId);
}
