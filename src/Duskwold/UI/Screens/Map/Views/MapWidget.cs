/*
 * Runs the shared map on two sets of markers: the fixed ones found at initialising, and the
 * dynamic ones spawned from pools and recorded by kind. Initialising must come first, as it fills
 * the fixed lists, builds the pools and hides the fixed markers. A screen then takes the map into
 * its container and finds or spawns the markers it needs, and HideAllMarkers clears the map for
 * the next use. Ticks reach markers whose object is active, and a single sequence drives the
 * scrolling.
 */
using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.Framework.Pools;
using Duskwold.UI.Framework.Widgets.Utils;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>
/// The one world map, lent to whichever screen shows it: a picture of the regions that scrolls both ways, its fixed
/// markers (regions, locations, unique points, connectors), all hidden until a screen shows what it needs, and one
/// pool per dynamic kind (the repeatable points) whose markers stand on the region markers' slots.
/// </summary>
public sealed class MapWidget : BaseWidget
{
    public const int InitialPoolSize = 3;

    public ScrollRect? ScrollRect { get; set; }
    public List<DynamicMarkerPoolData> PoolDatas { get; } = [];

    [Inject(Optional = true)] private DiContainer? _diContainer = null;

    private List<MapBaseMarker> _fixedMarkers = [];
    private readonly Dictionary<eMapMarkerType, List<MapBaseMarker>> _markersByType = [];
    private readonly Dictionary<eMapMarkerType, InternalPool<MapBaseMarker>> _dynamicMarkerPools = [];
    private readonly Dictionary<eMapMarkerType, List<MapBaseMarker>> _instantiatedDynamicMarkers = [];
    private Sequence? _focus;

    public ScrollRect? ScrollFrame => ScrollRect;

    /// <summary>Stretches the map over <paramref name="container"/>, its new parent.</summary>
    public void ShowInContainer(SceneObject container)
    {
        // The world position is dropped so that the anchors decide: corners at 0 and 1 with a zero
        // size delta make the map as large as its container.
        SceneObject.SetParent(container, keepWorldPosition: false);
        var rect = SceneObject.RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
    }

    public void HideAllMarkers()
    {
        // Fixed markers stay in their lists for the next screen; the dynamic ones below go back to
        // their pools and are forgotten.
        foreach (var marker in _fixedMarkers)
        {
            marker.Hide();
        }
        foreach (var (type, markers) in _instantiatedDynamicMarkers)
        {
            foreach (var marker in markers)
            {
                marker.Hide();
                _dynamicMarkerPools.GetValueOrDefault(type)?.Despawn(marker);
            }
            // FindDynamic hands out this very list, so a result held from before turns empty here.
            markers.Clear();
        }
        _instantiatedDynamicMarkers.Clear();
    }

    /// <summary>Scrolls so the marker's centre sits at the viewport's centre less the offset; at once when the duration is 0 or less.</summary>
    public void CenterOnMarker(IMapMarker? marker, float duration, Vector2 offset) =>
        CenterOn(marker is MapBaseMarker component ? component.SceneObject.RectTransform : null, duration, offset);

    /// <summary>As <see cref="CenterOnMarker"/>, for any object on the map's content (a marker another screen placed there).</summary>
    public void CenterOn(RectTransform? target, float duration, Vector2 offset)
    {
        // The running scroll and the frame's own movement stop even without a target, so a null
        // marker just halts the map; left running, they would work against the new scroll.
        _focus?.Kill();
        _focus = null;
        ScrollRect?.StopMovement();
        if (target == null || ScrollRect == null)
        {
            return;
        }
        _focus = UIExtensions.ScrollToCenterBothAxes(ScrollRect, target, duration, offset);
    }

    public IMapMarker? SpawnDynamicMarker(eMapMarkerType type)
    {
        // A kind has a pool only if PoolDatas listed it when the map was initialised with an
        // injection container; otherwise this logs an error and gives null.
        if (!_dynamicMarkerPools.TryGetValue(type, out var pool))
        {
            FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "could not find any pool for markerType = {0}", type));
            return null;
        }
        var marker = pool.Spawn();
        marker.Initialize();
        if (!_instantiatedDynamicMarkers.TryGetValue(type, out var spawned))
        {
            _instantiatedDynamicMarkers[type] = spawned = [];
        }
        spawned.Add(marker);
        // Handed over initialised but neither placed nor shown here; that is left to the caller.
        return marker;
    }

    public IEnumerable<IMapMarker> FindFixed(eMapMarkerType type) =>
        _markersByType.TryGetValue(type, out var markers) ? markers : [];

    /// <summary>
    /// Gives the list itself, not a copy: spawning this kind or hiding all markers while walking
    /// the result breaks the enumeration.
    /// </summary>
    public IEnumerable<IMapMarker> FindDynamic(eMapMarkerType type) =>
        _instantiatedDynamicMarkers.TryGetValue(type, out var markers) ? markers : [];

    protected override void InitializeInternal()
    {
        _fixedMarkers = [.. SceneObject.GetComponentsInChildren<MapBaseMarker>(includeInactive: true)];
        _markersByType.Clear();
        foreach (var marker in _fixedMarkers)
        {
            // MarkerType is read once, so a marker whose kind can be set, such as a point of
            // interest's, needs it before the map initialises. Two regions and one connector give
            // a list of two and a list of one.
            if (!_markersByType.TryGetValue(marker.MarkerType, out var list))
            {
                _markersByType[marker.MarkerType] = list = [];
            }
            list.Add(marker);
        }
        if (_diContainer != null)
        {
            foreach (var data in PoolDatas)
            {
                // Built after the scan above, so markers a pool may create below the map are not
                // counted as fixed.
                _dynamicMarkerPools[data.MarkerType] = new InternalPool<MapBaseMarker>(data.Template, data.Container, InitialPoolSize, _diContainer);
            }
        }
        _instantiatedDynamicMarkers.Clear();
        foreach (var marker in _fixedMarkers)
        {
            marker.Initialize();
            marker.Hide();
        }
    }

    protected override void DisposeInternal()
    {
        _focus?.Kill();
        foreach (var marker in _fixedMarkers)
        {
            marker.Dispose();
        }
        _fixedMarkers = [];
        _markersByType.Clear();
        // Markers already returned to a pool are no longer in these lists, so this disposes just
        // the ones still out.
        foreach (var marker in _instantiatedDynamicMarkers.Values.SelectMany(m => m))
        {
            marker.Dispose();
        }
        _instantiatedDynamicMarkers.Clear();
    }

    protected override void TickInternal(float deltaTime)
    {
        foreach (var marker in _fixedMarkers)
        {
            // A marker that switches its object off in its own tick, as a point that left the map
            // does, gets no more ticks until it is switched on again.
            if (marker.SceneObject.ActiveSelf)
            {
                marker.Tick(deltaTime);
            }
        }
        foreach (var markers in _instantiatedDynamicMarkers.Values)
        {
            // The live list is walked here, so a marker's tick must not spawn or despawn markers
            // of its kind.
            foreach (var marker in markers)
            {
                if (marker.SceneObject.ActiveSelf)
                {
                    marker.Tick(deltaTime);
                }
            }
        }
    }
}
