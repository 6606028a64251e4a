using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Slots.Domain;

namespace Duskwold.Modules.Cities.Services;

/// <summary>
/// The slots of the loaded city's view, given to the slots by the cities, which hold the views. A building's doors are
/// among them, named after the building: the building views hold no slots of their own, so a building's new tier
/// changes none.
/// </summary>
public sealed class SlotsFinderService : ISlotsFinderService
{
    [Inject] private ICitySystem _citySystem = null!;

    public IEnumerable<ISlotView> FindSlotsInMainScene() =>
        _citySystem.CurrentLoadedCity?.View is IDuskwoldCityView view ? view.Slots : [];
}
