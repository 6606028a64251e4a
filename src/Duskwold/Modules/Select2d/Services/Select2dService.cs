using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI.Events;
using Duskwold.Engine.World;
using Duskwold.Engine.World.Gestures;
using Duskwold.Engine.World.Physics2D;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Select2d.Domain;

namespace Duskwold.Modules.Select2d.Services;

/// <summary>
/// Casts the camera ray through a simple tap against the "Gameplay" layer, resolves a hit on any part of a building
/// to the building's own object and hands it to the game's listener, unless the lock names another object. Its tick
/// reports every lifted finger with all objects under it (the raid's taps). Its lock reaches the canvas too: while it
/// is set, only the UI object of the lock's name takes clicks (a menu that comes in frees the canvas again).
/// </summary>
public sealed class Select2dService : ISelect2dService, ISelect2dGameService
{
    public const string LAYER_MASK_NAME = "Gameplay";

    [Inject] private EngineLoop _engine = null!;
    [Inject] private ICameraService _cameraService = null!;
    [Inject] private ISelect2dServiceEventsListener? _listener = null;

    private readonly List<RaycastHit2D> _hits = [];
    private Action<Gesture>? _onTap;
    private readonly Subscriptions _tap = new();
    private int _layerMask;

    public string ObjectNameFilter { get; private set; } = "";

    public bool IsFilterEnabled => !string.IsNullOrEmpty(ObjectNameFilter);

    public bool IsSubscribedToEvents { get; private set; }

    /// <summary>Raised with each object a tap selected, after the game's listener had it (for flows that watch taps).</summary>
    public event Action<SceneObject>? SceneObjectSelected;

    private WorldSystems World => _engine.World;

    private ClickFilter ClickFilter => _engine.Ui.EventSystem.Filter;

    public void Initialize()
    {
        Unlock();
        Unsubscribe();
        _onTap ??= OnSimpleTap;
        _tap.On(World.Gestures, _onTap, static (g, h) => g.SimpleTap += h, static (g, h) => g.SimpleTap -= h);
        IsSubscribedToEvents = true;
        _layerMask = Layers.GetMask(LAYER_MASK_NAME);
    }

    public void Dispose() => Unsubscribe();

    /// <summary>
    /// Only the object of that name can be tapped, in the world and on the canvas (the click filter); a name no
    /// object bears leaves nothing tappable, and an empty one is no lock.
    /// </summary>
    public void Lock(string objectName)
    {
        ObjectNameFilter = objectName ?? "";
        ClickFilter.ClickableObject = ObjectNameFilter;
    }

    /// <summary>Every object can be tapped again, in the world and on the canvas.</summary>
    public void Unlock()
    {
        ObjectNameFilter = "";
        ClickFilter.ClickableObject = "";
    }

    public void Tick(float deltaTime)
    {
        foreach (var touch in World.Gestures.Touches)
        {
            if (touch.Phase == TouchPhase.Ended) Tap(touch.Position);
        }
    }

    private void Unsubscribe()
    {
        _tap.Clear();
        IsSubscribedToEvents = false;
    }

    private bool IsPointerOverUi(Vector2 screen) => World.Gestures.IsOverUi?.Invoke(screen) ?? false;

    private void OnSimpleTap(Gesture gesture)
    {
        if (IsPointerOverUi(gesture.ScreenPosition)) return;
        var ray = _cameraService.Camera.ScreenPointToRay(gesture.ScreenPosition);
        if (World.Physics.Raycast(new Vector2(ray.Origin.X, ray.Origin.Y), new Vector2(ray.Direction.X, ray.Direction.Y), float.PositiveInfinity, _layerMask) is not { } hit) return;
        if (Resolve(hit.Collider) is not { } selected) return;
        _listener?.OnSceneObjectSelected(selected);
        SceneObjectSelected?.Invoke(selected);
    }

    private void Tap(Vector2 screen)
    {
        if (IsPointerOverUi(screen)) return;
        var ray = _cameraService.Camera.ScreenPointToRay(screen);
        _hits.Clear();
        World.Physics.RaycastAll(new Vector2(ray.Origin.X, ray.Origin.Y), new Vector2(ray.Direction.X, ray.Direction.Y), _hits, float.PositiveInfinity, _layerMask);
        foreach (var hit in _hits)
        {
            if (Resolve(hit.Collider) is { } tapped) _listener?.OnSceneObjectTapped(tapped, screen);
        }
    }

    /// <summary>The object a hit selects: the building (or other selectable root) above the collider, else the
    /// collider's own object; none when the lock names another object.</summary>
    private SceneObject? Resolve(Collider2D collider)
    {
        var sceneObject = collider.SceneObject;
        if (sceneObject.GetComponentInParent<ISelectableRoot>() is SceneComponent root) sceneObject = root.SceneObject;
        if (IsFilterEnabled && sceneObject.Name != ObjectNameFilter) return null;
        return sceneObject;
    }
}
