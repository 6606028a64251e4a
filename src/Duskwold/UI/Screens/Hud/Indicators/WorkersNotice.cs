/*
 * Answers the villagers badge rule with one pass over the buildings that take workers, counted
 * afresh at each call.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Villagers.Domain;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The villagers button's question.</summary>
public sealed class WorkersNotice
{
    [Inject(Optional = true)] private IVillagersSystem? _villagers = null;
    [Inject(Optional = true)] private IBuildingsSystem? _buildings = null;

    public bool CanBePutToWork()
    {
        if (_villagers == null || _buildings == null)
            return false;
        var assigned = 0;
        var anyFreeSlot = false;
        foreach (var building in _buildings.FindAll<IWorkersBuildingController>(_ => true))
        {
            assigned += building.Workers.AssignedWorkerSlotsCount;
            anyFreeSlot |= building.Workers.AvailableWorkerSlotsCount > 0;
        }
        // With 5 villagers and 3 assigned, a free slot gives true and full buildings false; with
        // all 5 assigned, a free slot has nobody left to fill it.
        return assigned < _villagers.VillagersCount && anyFreeSlot;
    }
}
