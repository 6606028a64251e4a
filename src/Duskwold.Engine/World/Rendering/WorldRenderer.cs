using Duskwold.Engine.Backends;

namespace Duskwold.Engine.World.Rendering;

/// <summary>
/// Draws the world's drawables through the main camera, below everything else in the frame (the UI draws on top).
/// Order: sorting layer, then sorting order, then — when <see cref="SortByHeight"/> — higher world y first, so that
/// what stands lower on the screen covers what stands behind it; then registration order.
/// </summary>
public sealed class WorldRenderer(WorldSystems world) : IDrawSource
{
    /// <summary>The draw-list layer of the world: below the UI's.</summary>
    public const int DrawLayer = int.MinValue / 2;

    private readonly List<IWorldDrawable> _drawables = [];
    private readonly List<(IWorldDrawable Drawable, int Sequence)> _sorted = [];
    private readonly List<DrawCommand> _commands = [];
    private Comparison<(IWorldDrawable Drawable, int Sequence)>? _order;

    public bool SortByHeight { get; set; } = true;

    public IReadOnlyList<IWorldDrawable> Drawables => _drawables;

    public void Add(IWorldDrawable drawable)
    {
        if (!_drawables.Contains(drawable)) _drawables.Add(drawable);
    }

    public void Remove(IWorldDrawable drawable) => _drawables.Remove(drawable);

    public void CollectDraws(DrawList drawList)
    {
        var camera = world.MainCamera;
        if (!camera.Enabled) return;
        _sorted.Clear();
        for (var i = 0; i < _drawables.Count; i++)
            if (Layers.Contains(camera.CullingMask, _drawables[i].ObjectLayer)) _sorted.Add((_drawables[i], i));
        _sorted.Sort(_order ??= Compare);
        var order = 0;
        foreach (var (drawable, _) in _sorted)
        {
            _commands.Clear();
            drawable.CollectDraws(camera, world.Light, _commands);
            foreach (var command in _commands)
            {
                var sorted = command;
                sorted.SortLayer = DrawLayer;
                sorted.SortOrder = order++;
                drawList.Add(sorted);
            }
        }
    }

    private int Compare((IWorldDrawable Drawable, int Sequence) a, (IWorldDrawable Drawable, int Sequence) b)
    {
        var layer = a.Drawable.SortingLayer.CompareTo(b.Drawable.SortingLayer);
        if (layer != 0) return layer;
        var order = a.Drawable.SortingOrder.CompareTo(b.Drawable.SortingOrder);
        if (order != 0) return order;
        if (SortByHeight)
        {
            var height = b.Drawable.SortHeight.CompareTo(a.Drawable.SortHeight);
            if (height != 0) return height;
        }
        return a.Sequence.CompareTo(b.Sequence);
    }
}
