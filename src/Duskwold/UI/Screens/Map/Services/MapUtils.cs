using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Async;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.Avatars.Domain;
using Duskwold.UI.Screens.Map.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.VillageProgress.Services;
namespace Duskwold.UI.Screens.Map.Services;

/// <summary>
/// The world map as the screens use it: lends it to a screen's container, shows the markers of each kind in their
/// places and states, finds free slots, and scrolls to a city or a marker.
/// </summary>
public sealed class MapUtils
{
    [Inject] private IMapUIService _mapService = null!;
    public const string MapHomeName = "WorldMapHome";

    [Inject] private DiContainer _container = null!;
    [Inject] private DuskwoldUISystem _uiSystem = null!;
    [Inject] private IRandom _random = null!;
    [Inject(Optional = true)] private IAvatarService? _avatars = null;
    [Inject(Optional = true)] private ILocationsUIModelsService? _locationsModelsService = null;
    // a context without the map's points (a test of the map alone) shows none
    [Inject(Optional = true)] private IPointsOfInterestSystem? _pointsOfInterest = null;

    private MapWidget? _current;

    /// <summary>
    /// The one world map, made under a hidden place of the UI root when first asked for. The screens that show it take
    /// it into their own views, which the UI destroys when the game scene is left (a journey re-enters it with the
    /// same UI), so a map destroyed with them is made anew.
    /// </summary>
    public MapWidget Map => _current is { } map && SceneObject.IsValid(map.SceneObject) ? map : _current = CreateMap();

    private MapWidget CreateMap()
    {
        var home = _uiSystem.UiContainer?.FindChild(MapHomeName) ?? new SceneObject(MapHomeName, _uiSystem.UiContainer);
        home.SetActive(false);
        var map = _container.InstantiatePrefab(WorldMapBuilder.TemplateName, home)!.GetComponent<MapWidget>()!;
        map.Initialize();
        return map;
    }

    public void ShowMapInContainer(SceneObject container) => Map.ShowInContainer(container);

    public void HideAllMarkers() => Map.HideAllMarkers();

    public void Tick(float deltaTime) => Map.Tick(deltaTime);

    public void ShowRegions(Action<string> callback)
    {
        foreach (var marker in Map.FindFixed(eMapMarkerType.Region).OfType<MapRegionMarker>())
        {
            var id = marker.Id;
            if (_mapService.IsCurrentRegion(id))
            {
                marker.ShowAsCurrent(_avatars?.CurrentAvatar?.Id ?? AvatarConstants.DEFAULT_AVATAR_ID);
            }
            else if (_mapService.IsCompletedRegion(id))
            {
                marker.ShowAsCompleted();
            }
            else if (_mapService.IsNextAvailableRegion(id))
            {
                marker.ShowAsNext(callback);
            }
            else
            {
                marker.ShowAsLocked(callback);
            }
        }
    }

    public void ShowLocations()
    {
        foreach (var marker in Map.FindFixed(eMapMarkerType.Location).OfType<MapLocationMarker>())
        {
            if (_locationsModelsService?.IsLocationUnlocked(marker.Id) == true)
            {
                marker.Show();
            }
        }
    }

    /// <summary>
    /// A marker for every point that is on the map (waiting, away or done): a unique point on its own fixed marker, a
    /// repeatable one from the pool on its region's slot. A point the map has no place for is skipped (a unique one
    /// logged, a repeatable one by the region lookup).
    /// </summary>
    public void ShowPointsOfInterest(Action<IPointOfInterestController> onClicked)
    {
        if (_pointsOfInterest == null)
        {
            return;
        }
        foreach (var point in _pointsOfInterest.PointsOfInterest)
        {
            var model = point.Model;
            if (!IsOnMap(point))
            {
                continue;
            }
            var marker = model.StaticModel.Type == ePointOfInterestType.Unique ? UniqueMarker(model.StaticModel.Id) : RepeatableMarker(model);
            if (marker == null)
            {
                continue;
            }
            marker.SetData(point, onClicked);
            marker.Show();
        }
    }

    /// <summary>Whether the map holds the point: waiting, away or done; a point not yet activated or already gone has no marker.</summary>
    public static bool IsOnMap(IPointOfInterestController point) =>
        point.Model.State is ePointOfInterestState.Active or ePointOfInterestState.InProgress or ePointOfInterestState.Completed;

    private MapPointOfInterestMarker? UniqueMarker(string poiId)
    {
        var marker = Map.FindFixed(eMapMarkerType.UniqueEvent).OfType<MapPointOfInterestMarker>().FirstOrDefault(m => m.Id == poiId);
        if (marker == null)
        {
            FrameworkLog.Error("could not find any marker of type UniqueEvent for poi with id = " + poiId);
        }
        return marker;
    }

    private MapPointOfInterestMarker? RepeatableMarker(IPointOfInterestModel model)
    {
        if (model.RegionId is not { } regionId || model.SlotId is not { } slotId
            || GetRegionMarker(regionId)?.Find(eMapMarkerType.RepeatableEvent).FirstOrDefault(s => s.Id == slotId) is not { } slot
            || Map.SpawnDynamicMarker(eMapMarkerType.RepeatableEvent) is not MapPointOfInterestMarker marker)
        {
            return null;
        }
        marker.Position = slot.Position;
        return marker;
    }

    /// <summary>A free slot of that kind on the marker, drawn at random, or none.</summary>
    public static IMapMarkerSlot? GetRandomSlot(IMapMarker regionMarker, eMapMarkerType type, IEnumerable<string> usedSlotIds, IRandom random)
    {
        var used = usedSlotIds.ToHashSet(StringComparer.Ordinal);
        return regionMarker.Find(type).Where(s => !used.Contains(s.Id)).Shuffle(random).FirstOrDefault();
    }

    public string? GetRandomFreeSlotInCity(string cityId, eMapMarkerType type, IEnumerable<string> usedSlotIds) =>
        GetRegionMarker(cityId) is { } marker ? GetRandomSlot(marker, type, usedSlotIds, _random)?.Id : null;

    public IMapMarker? GetRegionMarker(string cityId)
    {
        var marker = Map.FindFixed(eMapMarkerType.Region).FirstOrDefault(m => m.Id == cityId);
        if (marker == null)
        {
            FrameworkLog.Error("could not find marker for city with id = " + cityId + "!");
        }
        return marker;
    }

    public void FocusOnCurrentCity() => FocusOnMarker(GetRegionMarker(_mapService.GetCurrentNormalRegionId()), 0f, Vector2.Zero);

    public void FocusOnRelevantCity() => FocusOnMarker(GetRegionMarker(_mapService.GetRelevantNormalRegionId()), 0f, Vector2.Zero);

    public void FocusOnCity(string cityId, float duration, Vector2 offset) => FocusOnMarker(GetRegionMarker(cityId), duration, offset);

    public void FocusOnMarker(IMapMarker? marker, float duration, Vector2 offset)
    {
        if (marker != null)
        {
            Map.CenterOnMarker(marker, duration, offset);
        }
    }

    /// <summary>Scrolls to a marker another screen placed on the map's content (a raid target's).</summary>
    public void FocusOnMarker(SceneObject marker, float duration, Vector2 offset) => Map.CenterOn(marker.RectTransform, duration, offset);

    /// <summary>The kind of marker a point of interest has on the map: a unique point its own, a repeatable one its slot's.</summary>
    public static eMapMarkerType MarkerTypeOf(IPointOfInterestController point) =>
        point.Model.StaticModel.Type == ePointOfInterestType.Unique ? eMapMarkerType.UniqueEvent : eMapMarkerType.RepeatableEvent;

    /// <summary>Scrolls to the fixed marker of that kind and id, else the spawned one; false (logged on request) when neither is on the map.</summary>
    public bool FocusOnMarker(string markerId, eMapMarkerType type, bool logError, float duration)
    {
        var marker = Map.FindFixed(type).FirstOrDefault(m => m.Id == markerId) ?? Map.FindDynamic(type).FirstOrDefault(m => m.Id == markerId);
        if (marker == null)
        {
            if (logError)
            {
                FrameworkLog.Error("could not find marker with id = " + markerId);
            }
            return false;
        }
        Map.CenterOnMarker(marker, duration, Vector2.Zero);
        return true;
    }

    /// <summary>
    /// Scrolls at once to a point of interest's marker whatever its kind: its repeatable-event slot first, quietly,
    /// else its own unique-event marker; a point with neither on the map is logged.
    /// </summary>
    public bool FocusOnEventMarker(string pointId) =>
        FocusOnMarker(pointId, eMapMarkerType.RepeatableEvent, logError: false, duration: 0f)
        || FocusOnMarker(pointId, eMapMarkerType.UniqueEvent, logError: true, duration: 0f);
}
