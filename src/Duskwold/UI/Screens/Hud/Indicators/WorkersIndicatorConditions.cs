using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>
/// The villagers button's notice: fewer villagers work than there are, and a building that takes workers still has
/// a free slot, so a villager could be put to work.
/// </summary>
public sealed class WorkersIndicatorConditions : SceneComponent, IIndicatorConditions
{
    [Inject] private IVillagersSystem? _villagers = null;
    [Inject] private IBuildingsSystem? _buildings = null;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool HasSomethingNew() => false;

    public bool HasSomethingToNotice()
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

        return assigned < _villagers.VillagersCount && anyFreeSlot;
    }
}
