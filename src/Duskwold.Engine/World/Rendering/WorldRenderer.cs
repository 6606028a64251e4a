using Duskwold.Engine.Backends;
using Duskwold.Engine.UI;
using Duskwold.Engine.World.Camera;

namespace Duskwold.Engine.World.Rendering;

/// <summary>
/// Draws the world's drawables through the main camera. They share the canvases' sorting layers, so world-space
/// canvases sort among them and screen canvases cover them. Order: sorting layer, then sorting order, then — when
/// <see cref="SortByHeight"/> — higher world y first, so that what stands lower on the screen covers what stands
/// behind it; then registration order.
/// </summary>
public sealed class WorldRenderer(WorldSystems world, UiSystem ui) : IDrawSource
{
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
        if (!world.MainCamera.Enabled) return;
        _commands.Clear();
        Collect(world.MainCamera, _commands);
        foreach (var command in _commands) drawList.Add(command);
    }

    /// <summary>
    /// What a camera sees of the world, in its pixels and in drawing order (sort layer and order set), appended to the
    /// list: the main camera for the frame, or a preview camera shown in a UI rect.
    /// </summary>
    public void Collect(WorldCamera camera, List<DrawCommand> commands)
    {
        _sorted.Clear();
        for (var i = 0; i < _drawables.Count; i++)
            if (Layers.Contains(camera.CullingMask, _drawables[i].ObjectLayer)) _sorted.Add((_drawables[i], i));
        _sorted.Sort(_order ??= Compare);
        // The draw list sorts stably by layer and order, so adding in this order keeps the height order within them.
        foreach (var (drawable, _) in _sorted)
        {
            var first = commands.Count;
            drawable.CollectDraws(camera, world.Light, commands);
            var layer = ui.SortingLayerIndex(drawable.SortingLayerName);
            for (var i = first; i < commands.Count; i++)
                commands[i] = commands[i] with { SortLayer = layer, SortOrder = drawable.SortingOrder };
        }
    }

    private int Compare((IWorldDrawable Drawable, int Sequence) a, (IWorldDrawable Drawable, int Sequence) b)
    {
        var layer = ui.SortingLayerIndex(a.Drawable.SortingLayerName).CompareTo(ui.SortingLayerIndex(b.Drawable.SortingLayerName));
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
