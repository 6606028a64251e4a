using System.Drawing;
using System.Numerics;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI.Events;

namespace Duskwold.Engine.UI;

/// <summary>
/// The canvas UI of one engine: it keeps the enabled canvases, runs the event system at the input stage and
/// layout at the layout stage, then draws every canvas into the frame's draw list, recording what can be hit and
/// what is visible. Canvases are drawn and hit by sorting layer, then order; screen canvases over world ones.
/// </summary>
public sealed class UiSystem : IDrawSource
{
    /// <summary>Screen canvases sort above every world layer by this offset.</summary>
    public const int OverlayLayerOffset = 1000;

    private static readonly Comparison<RaycastEntry> ByDrawOrder = static (a, b) =>
        a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);

    private readonly EngineLoop _engine;
    private readonly List<Canvas> _canvases = new();
    private readonly List<string> _sortingLayers = ["Default", "UI"];
    private readonly UiDrawContext _context = new();
    private readonly List<RaycastEntry> _raycast = new();
    private readonly List<VisibleElement> _visible = new();
    private readonly LayoutRunner _layout = new();
    private readonly Lazy<UiResources> _resources;
    private int _layoutVersion;
    private int _laidOutVersion = -1;
    private (int Width, int Height, float Dpi) _laidOutScreen;
    private int _sequence;

    internal UiSystem(EngineLoop engine)
    {
        _engine = engine;
        _resources = new Lazy<UiResources>(() => UiResources.Create(engine.Log));
        EventSystem = new EventSystem(this);
        RefreshScreen();
    }

    internal static UiSystem? Of(SceneObject sceneObject) => sceneObject.Engine?.Ui;

    /// <summary>Fonts, sprites and styles; loaded on first use, so an engine that shows no UI reads no font.</summary>
    public UiResources Resources => _resources.Value;

    public EventSystem EventSystem { get; }

    public UiScreen Screen { get; } = new();

    /// <summary>The UI objects shown in the last drawn frame, in drawing order.</summary>
    public IReadOnlyList<VisibleElement> VisibleElements => _visible;

    public int SortingLayerIndex(string name)
    {
        int index = _sortingLayers.IndexOf(name);
        if (index >= 0) return index;
        _sortingLayers.Add(name);
        return _sortingLayers.Count - 1;
    }

    /// <summary>The topmost raycast target under a screen point (as last drawn), or null.</summary>
    public SceneObject? Raycast(Vector2 screen)
    {
        for (int i = _raycast.Count - 1; i >= 0; i--)
            if (_raycast[i].Hits(screen)) return _raycast[i].Graphic.SceneObject;
        return null;
    }

    /// <summary>Every raycast target under a screen point, topmost first.</summary>
    public List<SceneObject> RaycastAll(Vector2 screen)
    {
        var hits = new List<SceneObject>();
        for (int i = _raycast.Count - 1; i >= 0; i--)
            if (_raycast[i].Hits(screen)) hits.Add(_raycast[i].Graphic.SceneObject);
        return hits;
    }

    /// <summary>A screen point in a rect transform's own space (y up, pivot at the origin), as last drawn; null when it was not drawn.</summary>
    public Vector2? ScreenToLocal(RectTransform rect, Vector2 screen)
    {
        var toScreen = LocalToScreen(rect);
        return toScreen is { } m && Matrix3x2.Invert(m, out var inverse) ? Vector2.Transform(screen, inverse) : null;
    }

    /// <summary>The mapping from a rect transform's own space to screen pixels, or null outside any canvas.</summary>
    public Matrix3x2? LocalToScreen(RectTransform rect)
    {
        var canvas = RootCanvasOf(rect.SceneObject);
        if (canvas == null) return null;
        return ToMatrix3x2(rect.LocalToWorldMatrix) * CanvasToScreen(canvas);
    }

    /// <summary>Runs layout now (the layout stage does it when something changed); for code that must measure at once.</summary>
    public void RebuildLayout()
    {
        RefreshScreen();
        int before = _layoutVersion;
        foreach (var canvas in _canvases)
            if (canvas.IsRootCanvas) LayOut(canvas);
        // What the pass itself moved counts as a change: the next frame lays out once more, as a pass that runs
        // to rest takes no more frames than before, and only a frame with nothing changed is skipped.
        _laidOutVersion = before;
        _laidOutScreen = (Screen.Width, Screen.Height, Screen.Dpi);
    }

    /// <summary>Something layout reads changed (a rect, the hierarchy, an active flag, a component, a text, a
    /// layout setting); the next layout stage runs. Components of the game with their own layout sizes call it
    /// through their setters too.</summary>
    public void LayoutChanged() => _layoutVersion++;

    /// <summary>How many times a label's text was rewritten: a frame that rewrote one has something new to show.</summary>
    public int TextsRewritten { get; private set; }

    internal void TextRewritten() => TextsRewritten++;

    /// <summary>The layout stage: nothing is laid out when nothing changed since the last pass.</summary>
    internal void RunLayoutStage()
    {
        RefreshScreen();
        if (_layoutVersion == _laidOutVersion && _laidOutScreen == (Screen.Width, Screen.Height, Screen.Dpi)) return;
        RebuildLayout();
    }

    void IDrawSource.CollectDraws(DrawList drawList)
    {
        _raycast.Clear();
        _visible.Clear();
        _sequence = 0;
        _context.Begin(drawList);
        foreach (var canvas in _canvases)
        {
            if (!canvas.IsRootCanvas || !canvas.IsActiveAndEnabled) continue;
            int layer = SortingLayerIndex(canvas.SortingLayerName) + (canvas.RenderMode == RenderMode.ScreenSpaceOverlay ? OverlayLayerOffset : 0);
            var root = canvas.SceneObject;
            var state = new WalkState(CanvasToScreen(canvas), layer, canvas.SortingOrder, null, 1f, true, true);
            Walk(root, state, ToMatrix3x2(root.Transform.LocalToWorldMatrix));
        }
        _raycast.Sort(ByDrawOrder);
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    private void RefreshScreen()
    {
        Screen.Width = _engine.Backends.Render.Width;
        Screen.Height = _engine.Backends.Render.Height;
        Screen.Dpi = _engine.Backends.Window.Dpi > 0f ? _engine.Backends.Window.Dpi : 96f;
    }

    private void LayOut(Canvas canvas)
    {
        var rect = canvas.SceneObject.RectTransform;
        if (canvas.RenderMode == RenderMode.ScreenSpaceOverlay)
        {
            var scaler = canvas.GetComponent<CanvasScaler>();
            canvas.ScaleFactor = scaler?.ScaleFor(Screen.Size) ?? 1f;
            var size = Screen.Size / canvas.ScaleFactor;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = size;
            rect.LocalPosition = new Vector3(size / 2f, 0f);
            rect.LocalRotation = Quaternion.Identity;
            rect.LocalScale = Vector3.One;
        }
        _layout.Run(canvas.SceneObject);
    }

    private Matrix3x2 CanvasToScreen(Canvas canvas)
    {
        if (canvas.RenderMode == RenderMode.ScreenSpaceOverlay)
        {
            float s = canvas.ScaleFactor;
            return new Matrix3x2(s, 0f, 0f, -s, 0f, Screen.Height);
        }
        // A world canvas's "world" is the scene's world: map it through the camera, assumed affine (2D orthographic).
        var camera = canvas.WorldCamera;
        if (camera == null) return new Matrix3x2(1f, 0f, 0f, -1f, 0f, Screen.Height);
        var origin = camera.WorldToScreen(Vector3.Zero);
        var x = camera.WorldToScreen(Vector3.UnitX) - origin;
        var y = camera.WorldToScreen(Vector3.UnitY) - origin;
        return new Matrix3x2(x.X, x.Y, y.X, y.Y, origin.X, origin.Y);
    }

    private static Canvas? RootCanvasOf(SceneObject sceneObject)
    {
        Canvas? root = null;
        for (var o = sceneObject; o != null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { } canvas) root = canvas;
        return root;
    }

    private static Matrix3x2 ToMatrix3x2(Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    private void Walk(SceneObject node, WalkState parent, Matrix3x2 localMatrix)
    {
        if (!node.ActiveInHierarchy || !node.IsRect) return;
        var rect = node.RectTransform;
        var state = parent;
        state.LocalToScreen = localMatrix * parent.LocalToScreen;
        var found = node.UiComponents;
        // a canvas switched off draws nothing of its own and takes no tap, though its objects stay active
        if (found.Canvas is { Enabled: false }) return;
        if (node.Parent != null && found.Canvas is { OverrideSorting: true, IsActiveAndEnabled: true } nested)
        {
            state.Layer = SortingLayerIndex(nested.SortingLayerName) + (parent.Layer >= OverlayLayerOffset ? OverlayLayerOffset : 0);
            state.Order = nested.SortingOrder;
        }
        if (found.Group is { IsActiveAndEnabled: true } group)
        {
            state.Alpha = group.IgnoreParentGroups ? group.Alpha : state.Alpha * group.Alpha;
            state.Interactable = (group.IgnoreParentGroups || state.Interactable) && group.Interactable;
            state.BlocksRaycasts = (group.IgnoreParentGroups || state.BlocksRaycasts) && group.BlocksRaycasts;
        }
        _context.LocalToScreen = state.LocalToScreen;
        _context.SortLayer = state.Layer;
        _context.SortOrder = state.Order;
        _context.Clip = state.Clip;
        _context.Alpha = state.Alpha;
        _context.Source = node.Name;
        var (screenRect, _, _) = _context.ToScreen(rect.Rect);
        bool visible = state.Alpha > 0f && (state.Clip is not { } clip || clip.IntersectsWith(screenRect));
        var mask = found.Mask is { IsActiveAndEnabled: true } m ? m : null;
        bool drawOwn = visible && mask is not { ShowMaskGraphic: false };
        string? text = null, sprite = null;
        bool raycastTarget = false;
        var graphics = found.Graphics;
        for (int i = 0; i < graphics.Length; i++)
        {
            var graphic = graphics[i];
            if (!graphic.IsActiveAndEnabled) continue;
            _context.Tint = graphic.Tint;
            if (drawOwn) graphic.Draw(_context);
            if (graphic is Text label) text ??= label.Parsed.PlainText;
            if (graphic is Image image) sprite ??= image.Sprite?.Name;
            if (graphic.RaycastTarget && state.BlocksRaycasts)
            {
                raycastTarget = true;
                _raycast.Add(new RaycastEntry(graphic, state.LocalToScreen, rect.Rect, state.Clip, state.Layer, state.Order, _sequence++));
            }
        }
        if (visible)
            _visible.Add(new VisibleElement(node, node.Name, screenRect, text, sprite, state.Layer, state.Order, raycastTarget, state.Interactable));
        if (mask != null || found.RectMask is { IsActiveAndEnabled: true })
            state.Clip = state.Clip is { } outer ? RectangleF.Intersect(outer, screenRect) : screenRect;
        // Below a mask, a subtree whose root lies wholly outside the clip is not walked: in masked lists children
        // sit inside their row, so rows scrolled out of view cost nothing however many there are.
        else if (parent.Clip is { } parentClip && !parentClip.IntersectsWith(screenRect) && parent.LocalToScreen.M12 == 0f && parent.LocalToScreen.M21 == 0f)
            return;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], state, ToMatrix3x2(children[i].Transform.LocalMatrix));
    }

    private struct WalkState(Matrix3x2 localToScreen, int layer, int order, RectangleF? clip, float alpha, bool interactable, bool blocksRaycasts)
    {
        public Matrix3x2 LocalToScreen = localToScreen;
        public int Layer = layer;
        public int Order = order;
        public RectangleF? Clip = clip;
        public float Alpha = alpha;
        public bool Interactable = interactable;
        public bool BlocksRaycasts = blocksRaycasts;
    }

    private readonly record struct RaycastEntry(Graphic Graphic, Matrix3x2 LocalToScreen, UiRect Rect, RectangleF? Clip, int Layer, int Order, int Sequence)
    {
        public bool Hits(Vector2 screen)
        {
            if (Clip is { } clip && !clip.Contains(screen.X, screen.Y)) return false;
            return Matrix3x2.Invert(LocalToScreen, out var inverse) && Rect.Contains(Vector2.Transform(screen, inverse));
        }
    }

    internal void ProcessEvents(Time time) => EventSystem.Process(_engine.Input, time.UnscaledTime);
}
