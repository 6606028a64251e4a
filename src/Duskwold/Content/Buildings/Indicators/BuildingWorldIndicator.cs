using System.Drawing;
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.World;
using Duskwold.Engine.World.Camera;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.Content.Buildings.Indicators;

/// <summary>
/// The panel floating over a built building: a status pill (name, tier and what the building needs or offers, or
/// the build progress while a job runs) over a production strip (the output with its rate and cycle, or one tile
/// per queue lane with the queue's time). A world canvas drawn through the city camera, over the view's build-job
/// pivot; it fades in and out in 0.1 s and takes no taps. As an <see cref="IWorldIndicator"/> in the UI's registry it
/// is switched off while a menu covers the city and looks again when the last one closes; it also lists its building's
/// build icon there (the view's own indicator), for the view lives in the city's scene, which has no registry.
/// Every frame, after the camera has moved, it keeps to the screen: never smaller than one reference pixel a canvas
/// unit (its smallest text, 24 units, stays at the art's minimum however far the camera zooms out), slid sideways to
/// stay wholly inside the safe area, slid right of the notification strip where it would run under the strip's
/// entries, lifted above the footer's bar, and out of sight while it would reach under the header or past the top,
/// while its building is mostly off the part of the screen between the two, or while it would lie over the panel of a
/// nearer building.
/// </summary>
public sealed class BuildingWorldIndicator : SceneComponent, IBuildingWorldIndicator, IWorldIndicator
{
    public const float FadeSeconds = 0.1f;

    /// <summary>The UI's reference width: screen pixels per reference pixel are the screen's width over it.</summary>
    public const float ReferenceWidth = 1080f;

    /// <summary>A building with less of its picture than this on the screen has no panel.</summary>
    public const float LeastShareInView = 0.5f;

    /// <summary>Reference pixels the panel keeps from the sides of the safe area.</summary>
    public const float Margin = 8f;

    private IBuildingWorldIndicatorRules _rules = null!;
    private BuildingWorld_StatusWidget _statusWidget = null!;
    private BuildingWorld_ProductionWidget _productionWidget = null!;
    private CanvasGroup _content = null!;
    private WorldCamera _camera = null!;
    private Func<float> _headerCovers = null!;
    private Func<float> _footerCovers = null!;
    private Func<RectangleF> _stripCovers = null!;
    private Func<IReadOnlyList<BuildingWorldIndicator>> _others = null!;
    private float _canvasUnitsPerWorldUnit = 1f;
    private IBuildingController? _building;
    private IWorldIndicatorsService? _registry;
    private IWorldIndicator? _buildIcon;
    private bool _isForceHidden;
    private bool _wanted;
    private bool _inView = true;
    private bool _placedInView = true;
    private float _footY;

    public eWorldIndicatorType IndicatorType => eWorldIndicatorType.Building;

    /// <summary>Whether the rules show the panel (it may still be out of sight by its place: <see cref="IsInView"/>).</summary>
    public bool IsShown => SceneObject.ActiveSelf && _wanted;

    /// <summary>Whether its place lets it show: wholly on the screen, clear of the header, its building mostly in view.</summary>
    public bool IsInView => _inView;

    /// <summary>Where the panel was drawn in the last frame, in screen pixels (y down).</summary>
    public RectangleF ScreenRect { get; private set; }

    /// <summary>Screen pixels per canvas unit in the last frame.</summary>
    public float PixelsPerUnit { get; private set; }

    public IBuildingController? Building => _building;

    public BuildingWorld_StatusWidget StatusWidget => _statusWidget;

    public BuildingWorld_ProductionWidget ProductionWidget => _productionWidget;

    public eBuildingWorldStatusType Status => _statusWidget.State;

    public eBuidingWorldProductionType Production => _productionWidget.State;

    internal void Build(IBuildingWorldIndicatorRules rules, BuildingWorld_StatusWidget status, BuildingWorld_ProductionWidget production, CanvasGroup content,
        WorldCamera camera, float canvasUnitsPerWorldUnit, Func<float> headerCovers, Func<float> footerCovers, Func<RectangleF> stripCovers,
        IWorldIndicatorsService? registry, Func<IReadOnlyList<BuildingWorldIndicator>> others)
    {
        (_rules, _statusWidget, _productionWidget, _content, _registry, _others) = (rules, status, production, content, registry, others);
        (_camera, _canvasUnitsPerWorldUnit, _headerCovers, _footerCovers, _stripCovers) = (camera, canvasUnitsPerWorldUnit, headerCovers, footerCovers, stripCovers);
    }

    public void Initialize()
    {
        _isForceHidden = false;
        _wanted = false;
        _content.Alpha = 0;
        _registry?.RegisterIndicator(this);
    }

    public void SetData(IBuildingController building)
    {
        _building = building;
        _statusWidget.SetData(building);
        _productionWidget.SetData(building);
        _buildIcon = building.View as IWorldIndicator;
        if (_buildIcon != null) _registry?.RegisterIndicator(_buildIcon);
    }

    public void Refresh()
    {
        // A currency or building event can still arrive while the city's scene is being torn down.
        if (_isForceHidden || _building == null || IsDestroyed || !SceneObject.IsValid(SceneObject)) return;
        if (!_rules.ShouldBeVisible(_building))
        {
            Hide();
            return;
        }
        Show();
        var production = _rules.GetProductionType(_building);
        _productionWidget.SceneObject.SetActive(production != eBuidingWorldProductionType.None);
        _productionWidget.ChooseState(production);
        _statusWidget.ChooseState(_rules.GetStatus(_building));
        Place();
    }

    public void Tick(float deltaTime)
    {
        if (!SceneObject.ActiveSelf) return;
        _content.Alpha = MoveTowards(_content.Alpha, _wanted && _inView ? 1 : 0, deltaTime / FadeSeconds);
        if (!_wanted && _content.Alpha <= 0)
        {
            _statusWidget.ReleaseJobView();
            SceneObject.SetActive(false);
            return;
        }
        _productionWidget.Tick();
        _statusWidget.Tick();
    }

    public void Enable() => _isForceHidden = false;

    public void Disable()
    {
        _isForceHidden = true;
        Hide();
    }

    public void Dispose()
    {
        _registry?.UnRegisterIndicator(this);
        if (_buildIcon != null)
        {
            _registry?.UnRegisterIndicator(_buildIcon);
            _buildIcon.Enable();
            _buildIcon = null;
        }
        _building = null;
        _statusWidget.SetData(null);
        _productionWidget.SetData(null);
        SceneObject.SetActive(false);
    }

    /// <summary>After the camera's move of the frame: the panel's size and place for this frame.</summary>
    protected override void LateUpdate()
    {
        if (_wanted) Place();
    }

    private void Show()
    {
        if (_isForceHidden) return;
        SceneObject.SetActive(true);
        _wanted = true;
    }

    private void Hide() => _wanted = false;

    private void Place()
    {
        if (_building?.View is not { } view || SceneObject.Engine is not { } engine) return;
        var screen = engine.Ui.Screen;
        var origin = _camera.WorldToScreen(Vector3.Zero);
        var zoomed = (_camera.WorldToScreen(Vector3.UnitX) - origin).Length() / _canvasUnitsPerWorldUnit;
        var least = screen.Width / ReferenceWidth;
        var scale = zoomed > 0 && zoomed < least ? least / zoomed : 1f;
        Transform.LocalScale = new Vector3(scale / _canvasUnitsPerWorldUnit, scale / _canvasUnitsPerWorldUnit, 1f);
        PixelsPerUnit = zoomed * scale;

        // the panel stands on the pivot (its pivot is its bottom's middle); the safe area's y runs up
        var size = SceneObject.RectTransform.SizeDelta * PixelsPerUnit;
        var safe = screen.SafeArea;
        var (left, right) = (safe.XMin + Margin * least, safe.XMax - Margin * least);
        var top = MathF.Max(screen.Height - safe.YMax, _headerCovers());
        var bottom = screen.Height - MathF.Max(safe.YMin, _footerCovers());
        var foot = _camera.WorldToScreen(view.BuildJobPivot.Position);
        var x = size.X >= right - left ? (left + right) / 2 : Math.Clamp(foot.X, left + size.X / 2, right - size.X / 2);
        var y = MathF.Min(foot.Y, bottom);
        // the notification strip stands on the left: a panel that would run under its entries stands right of them
        var strip = _stripCovers();
        var clear = strip.Right + Margin * least;
        if (!strip.IsEmpty && new RectangleF(x - size.X / 2, y - size.Y, size.X, size.Y).IntersectsWith(strip) && clear + size.X <= right)
            x = MathF.Max(x, clear + size.X / 2);
        ScreenRect = new RectangleF(x - size.X / 2, y - size.Y, size.X, size.Y);
        _footY = foot.Y;
        _placedInView = y - size.Y >= top && ShareInView(view.VisualBounds, screen.Width, top, bottom) >= LeastShareInView;
        _inView = _placedInView && !UnderANearerPanel();
        var at = _camera.ScreenToGroundPoint(new Vector2(x, y));
        Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
    }

    /// <summary>
    /// Whether the panel would lie over the panel of a building nearer the viewer (standing lower on the screen, the
    /// building id settling a tie): the nearer one keeps its place, this one is out of sight until the camera parts
    /// them. Only the others' places are read, not whether they are out of sight for the same reason, so no two
    /// panels wait on each other.
    /// </summary>
    private bool UnderANearerPanel()
    {
        var others = _others();
        for (var i = 0; i < others.Count; i++)
        {
            var other = others[i];
            if (other == this || !other.IsShown || !other._placedInView || other._building is null || !other.ScreenRect.IntersectsWith(ScreenRect)) continue;
            if (other._footY > _footY || (other._footY == _footY && string.CompareOrdinal(other._building.StaticModel.Id, _building!.StaticModel.Id) < 0)) return true;
        }
        return false;
    }

    /// <summary>How much of the building's picture is on the screen between the HUD's bars, by area (all of it for a
    /// view without one).</summary>
    private float ShareInView(Bounds bounds, float width, float top, float bottom)
    {
        if (bounds.Size.X <= 0 || bounds.Size.Y <= 0) return 1f;
        var a = _camera.WorldToScreen(bounds.Min);
        var b = _camera.WorldToScreen(bounds.Max);
        var (x0, x1) = (MathF.Min(a.X, b.X), MathF.Max(a.X, b.X));
        var (y0, y1) = (MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y));
        var area = (x1 - x0) * (y1 - y0);
        if (area <= 0) return 1f;
        var inside = MathF.Max(0, MathF.Min(x1, width) - MathF.Max(x0, 0)) * MathF.Max(0, MathF.Min(y1, bottom) - MathF.Max(y0, top));
        return inside / area;
    }

    private static float MoveTowards(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);
}
