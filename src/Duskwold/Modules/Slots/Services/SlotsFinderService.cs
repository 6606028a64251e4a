using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Slots.Domain;

namespace Duskwold.Modules.Slots.Services;

/// <summary>The slots of the loaded city's view, then those the buildings' views offer.</summary>
public sealed class SlotsFinderService : ISlotsFinderService
{
    [Inject] private ICitySystem _citySystem = null!;
    [Inject] private List<IBuildingSlotsSource> _buildings = [];

    /// <summary>
    /// Runs lazily as the caller enumerates. City slots come first, so on a shared name
    /// SlotsSystem.Rescan keeps the city's; with no city loaded, the buildings' slots still come.
    /// </summary>
    public IEnumerable<ISlotView> FindSlotsInMainScene()
    {
        if (_citySystem.CurrentLoadedCity?.View is IDuskwoldCityView view)
            foreach (var slot in view.Slots) yield return slot;
        foreach (var building in _buildings)
            foreach (var slot in building.Slots) yield return slot;
    }
}
