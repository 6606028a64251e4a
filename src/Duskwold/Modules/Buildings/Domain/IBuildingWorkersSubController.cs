/*
 * Splits worker changes into questions (the Can methods) and attempts (the Try methods) that
 * report refusal by returning false.
 */
namespace Duskwold.Modules.Buildings.Domain;

/// <summary>The worker slots of a building and the bonus of its workers.</summary>
public interface IBuildingWorkersSubController
{
    bool HasEnoughWorkers { get; }

    int MinRequiredWorkersCount { get; }

    int AssignedWorkerSlotsCount { get; }

    int AvailableWorkerSlotsCount { get; }

    int TotalWorkerSlotsCount { get; }

    int NextTierWorkerSlotsCount { get; }

    int NextTierWorkerSlotsDelta { get; }

    float CurrentBonus { get; }

    bool CanAssignWorker(out eCantAssignWorkerReason reason);

    bool CanFreeWorker();

    /// <summary>
    /// On false, the reason tells the caller what blocked the assignment; TryFreeWorker gives no
    /// reason.
    /// </summary>
    bool TryAssignWorker(out eCantAssignWorkerReason reason);

    bool TryFreeWorker();

    void FreeAllWorkers();
}
