/*
 * Tracks how many villagers are assigned to one building and derives slots, free places and the
 * bonus from that single count. Slots and bonus are computed on each read from the static
 * configuration, the current tier and the bonus service, so they follow a level-up without being
 * refreshed. Assigning or freeing changes the count first, then redraws the view if there is one,
 * then raises the event, so listeners read the new number.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>The villagers working in a building: slots per tier plus bonus slots, a minimum to run, a bonus per worker above it.</summary>
public sealed class BuildingWorkersSubController : IBuildingWorkersSubController
{
    private readonly IWorkersBuildingController _building;

    [Inject] private IBuildingsEventsListener _events = null!;
    [Inject] private IBuildingWorkersDataService _workersData = null!;
    [Inject] private IBuildingsBonusService _bonuses = null!;

    /// <summary>
    /// Runs before injection, so it may read only the building's configuration, not the services. A
    /// building that starts at level 1 or higher gets its initial workers without an event; Load
    /// later replaces that count.
    /// </summary>
    public BuildingWorkersSubController(IWorkersBuildingController building)
    {
        _building = building;
        var info = Info;
        if (building.Model.StaticModel.InitialLevel >= 1 && info.InitialWorkers > 0)
            AssignedWorkerSlotsCount = info.InitialWorkers;
    }

    private BuildingWorkersInfoStaticModel Info => _building.WorkersModel.WorkersStaticModel.WorkersInfo;

    public int AssignedWorkerSlotsCount { get; private set; }

    public int MinRequiredWorkersCount => Info.MinRequiredWorkers;

    public bool HasEnoughWorkers => AssignedWorkerSlotsCount >= MinRequiredWorkersCount;

    public int TotalWorkerSlotsCount => _building.Model.IsBuilt ? GetWorkerSlotsCountForTierIndex(_building.Model.CurrentTierIndex) : 0;

    /// <summary>
    /// Clamped because a loaded count may exceed today's slots: 5 assigned to 3 slots gives 0, not
    /// -2.
    /// </summary>
    public int AvailableWorkerSlotsCount => Math.Max(0, TotalWorkerSlotsCount - AssignedWorkerSlotsCount);

    /// <summary>
    /// On the last tier this equals the current total, so the delta is 0.
    /// </summary>
    public int NextTierWorkerSlotsCount => _building.Model.IsBuilt && _building.Model.IsLastTier
        ? TotalWorkerSlotsCount
        : GetWorkerSlotsCountForTierIndex(_building.Model.CurrentTierIndex + 1);

    public int NextTierWorkerSlotsDelta => NextTierWorkerSlotsCount - TotalWorkerSlotsCount;

    /// <summary>
    /// Only workers above the minimum count. With a minimum of 2, 5 assigned, an efficiency bonus
    /// of 0.05 and an extra bonus of 0.1, the result is 0.15 * 3 = 0.45; exactly 2 assigned gives
    /// 0.
    /// </summary>
    public float CurrentBonus => AssignedWorkerSlotsCount < MinRequiredWorkersCount
        ? 0f
        : (_bonuses.GetWorkerEfficiencyBonus(_building) + Info.ExtraWorkerBonus) * (AssignedWorkerSlotsCount - MinRequiredWorkersCount);

    public int GetWorkerSlotsCountForTierIndex(int tierIndex)
    {
        var slots = Info.WorkerSlots;
        // A tier beyond the list uses its last entry: slots of 2 and 4 give 4 for index 5. An
        // empty list gives 0, to which bonus slots are still added.
        var own = slots.Count == 0 ? 0 : slots[Math.Clamp(tierIndex, 0, slots.Count - 1)];
        return own + _bonuses.GetWorkerSlotsBonus(_building);
    }

    public bool CanAssignWorker(out eCantAssignWorkerReason reason)
    {
        // Slots are tested before villagers, so NoFreeSlot is reported when both are lacking.
        if (TotalWorkerSlotsCount - AssignedWorkerSlotsCount < 1)
        {
            reason = eCantAssignWorkerReason.NoFreeSlot;
            return false;
        }
        if (_workersData.UnemployedVillagersCount < 1)
        {
            reason = eCantAssignWorkerReason.NoFreeVillager;
            return false;
        }
        reason = eCantAssignWorkerReason.None;
        return true;
    }

    public bool CanFreeWorker() => AssignedWorkerSlotsCount > 0;

    public bool TryAssignWorker(out eCantAssignWorkerReason reason)
    {
        if (!CanAssignWorker(out reason))
            return false;
        AssignedWorkerSlotsCount++;
        _building.View?.RefreshWorkers(AssignedWorkerSlotsCount);
        _events.OnWorkerAssigned(_building);
        return true;
    }

    public bool TryFreeWorker()
    {
        if (AssignedWorkerSlotsCount == 0)
            return false;
        AssignedWorkerSlotsCount--;
        _building.View?.RefreshWorkers(AssignedWorkerSlotsCount);
        _events.OnWorkerFreed(_building);
        return true;
    }

    /// <summary>
    /// Raises a single freed event however many workers leave, so a listener must read the count
    /// rather than subtract one per event.
    /// </summary>
    public void FreeAllWorkers()
    {
        if (AssignedWorkerSlotsCount == 0)
            return;
        AssignedWorkerSlotsCount = 0;
        _building.View?.RefreshWorkers(0);
        _events.OnWorkerFreed(_building);
    }

    public int Save() => AssignedWorkerSlotsCount;

    /// <summary>Sets the saved count as it is; slots that shrank since are not enforced here.</summary>
    public void Load(int assignedWorkers) => AssignedWorkerSlotsCount = Math.Max(0, assignedWorkers);
}
