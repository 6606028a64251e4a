using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.Modules.Pathfinding.Domain;
using Duskwold.Modules.Slots.Domain;

namespace Duskwold.Modules.Cities.Views;

/// <summary>
/// The view of a city scene (on the object tagged "CityView"): the camera's limits, start point and zoom range, the
/// city's slots, its day/night elements, the visuals shown only in the player's own city, and where villagers may
/// walk.
/// </summary>
public class DuskwoldCityView : SceneComponent, IDuskwoldCityView, IWalkableGround
{
    // The city scene's own context does not hold the game's services: the view is injected again from the game
    // scene's context when the city finds it, so these are optional for the scene load.
    [Inject(Optional = true)] private ICameraService? _cameraService = null;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject(Optional = true)] private IDayNightCycleService? _dayNightService = null;

    public Vector3 UpperLeft { get; set; }
    public Vector3 LowerRight { get; set; }
    public Vector3 CenterPoint { get; set; }
    public float InitialZoom { get; set; } = 0.5f;
    public float MaximumZoom { get; set; } = 1.5f;
    public float MinimumZoom { get; set; } = 0.5f;
    public SceneObject? CitySlotsContainer { get; set; }
    public SceneObject? CityDayNightElementsContainer { get; set; }
    public SceneObject? PlayerCityVisualsContainer { get; set; }

    /// <summary>Where figures may walk (the city's roads); the whole grid when unset.</summary>
    public Func<Vector2, bool>? WalkableGround { get; set; }

    private List<IDayNightElement>? _dayNightElements;
    private ISlotView[]? _citySlots;

    public IReadOnlyList<ISlotView> Slots => _citySlots ??= NameSlots();

    public bool IsWalkable(Vector2 point) => WalkableGround?.Invoke(point) ?? true;

    public void HidePlayerOnlyVisuals() => PlayerCityVisualsContainer?.SetActive(false);

    public void Initialize()
    {
        if (CityDayNightElementsContainer is null || _dayNightService is null) return;
        _dayNightElements = CityDayNightElementsContainer.GetComponentsInChildren<IDayNightElement>(includeInactive: true);
        foreach (var element in _dayNightElements) _dayNightService.Register(element);
    }

    public void Dispose()
    {
        if (_dayNightElements is null) return;
        foreach (var element in _dayNightElements) _dayNightService?.Deregister(element);
        _dayNightElements.Clear();
        _dayNightElements = null;
    }

    /// <summary>The limits are the city's own; a city put somewhere else as a whole (a raid's copy beside the
    /// player's) carries them along with its outermost object.</summary>
    public void SetupCameraLimits()
    {
        if (_cameraService is null) return;
        var origin = Outermost(SceneObject).Transform.Position;
        _cameraService.SetLimits(LowerRight + origin, UpperLeft + origin);
        _cameraService.SetZoomLimits(MinimumZoom, MaximumZoom);
        _ = _cameraService.CenterOn(CenterPoint + origin, _cancellation.Token, 0, Ease.OutQuad);
    }

    private static SceneObject Outermost(SceneObject sceneObject)
    {
        while (sceneObject.Parent is { } parent) sceneObject = parent;
        return sceneObject;
    }

    /// <summary>The active slots under the slots container, made unique by their place: "ENTRANCE_000", or a
    /// building's door "C01_HOUSE_01_ENTRANCE_004" (the scene names a door after its building, and a building's
    /// villagers step out of the slot that begins with its id).</summary>
    private ISlotView[] NameSlots()
    {
        if (CitySlotsContainer is null) return [];
        var slots = CitySlotsContainer.GetComponentsInChildren<ISlotView>();
        for (var i = 0; i < slots.Count; i++)
        {
            // a slot found under the container is a component of its own object, which its id names
            var slot = ((SceneComponent)slots[i]).SceneObject;
            var stem = slot.Name.EndsWith("_" + slots[i].Type, StringComparison.Ordinal) ? slot.Name : $"{slots[i].Type}";
            slot.Name = $"{stem}_{i:000}";
        }
        return [.. slots];
    }
}
