using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.UI.Screens.Map.Views;

namespace Duskwold.UI.Screens.Map.Services;

/// <summary>
/// A repeatable point's place: a free event slot, drawn at random, round the current city's island on the world map,
/// skipping the slots the points there already stand on.
/// </summary>
public sealed class PointsOfInterestWorldDataService : IPointsOfInterestWorldDataService
{
    [Inject] private IDuskwoldCitySystem _cities = null!;
    // the points ask for a place while they tick; the system and the map are found then, since they are made after this port
    [Inject] private DiContainer _container = null!;

    public bool TryGetNewWorldData(out PointOfInterestWorldData worldData)
    {
        worldData = default;
        if (_cities.CurrentNormalCity is not { } city) return false;
        var regionId = city.Id;
        // every point that stands on a slot holds it, also a finished adventure kept for its claim after its
        // availability ended (a point leaving the map gives its place up)
        var used = _container.Resolve<IPointsOfInterestSystem>().PointsOfInterest
            .Where(p => p.Model.RegionId == regionId && p.Model.SlotId != null)
            .Select(p => p.Model.SlotId!);
        var slot = _container.Resolve<MapUtils>().GetRandomFreeSlotInCity(regionId, eMapMarkerType.RepeatableEvent, used);
        if (string.IsNullOrEmpty(slot)) return false;
        worldData = new PointOfInterestWorldData(regionId, slot);
        return true;
    }
}
