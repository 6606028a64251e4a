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
    private readonly List<DrawCommand> _commands = [];
    private SortKey[] _keys = [];
    private int[] _lastOrder = [];
    private int _lastCount = -1, _lastDrawables = -1;

    public bool SortByHeight { get; set; } = true;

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
        // One key per drawable, read once (layer, order, height), then the keys are sorted: the comparison reads
        // no transform. Insertion sort over last frame's order first, as the order barely changes between frames.
        if (_keys.Length < _drawables.Count)
        {
            _keys = new SortKey[Math.Max(_drawables.Count, _keys.Length * 2)];
            _lastOrder = new int[_keys.Length];
        }
        int count = 0;
        if (!KeysInLastOrder(camera, ref count))
        {
            count = 0;
            for (var i = 0; i < _drawables.Count; i++)
                if (Layers.Contains(camera.CullingMask, _drawables[i].ObjectLayer)) _keys[count++] = KeyOf(i);
        }
        Sort(_keys.AsSpan(0, count));
        for (int k = 0; k < count; k++) _lastOrder[k] = _keys[k].Sequence;
        _lastCount = count;
        _lastDrawables = _drawables.Count;
        // The draw list sorts stably by layer and order, so adding in this order keeps the height order within them.
        for (int k = 0; k < count; k++)
        {
            var key = _keys[k];
            var drawable = _drawables[key.Sequence];
            var first = commands.Count;
            drawable.CollectDraws(camera, world.Light, commands);
            for (var i = first; i < commands.Count; i++)
                commands[i] = commands[i] with { SortLayer = key.Layer, SortOrder = key.Order };
        }
    }

    /// <summary>Builds the keys in last frame's sorted order when the same drawables are seen; false otherwise.</summary>
    private bool KeysInLastOrder(WorldCamera camera, ref int count)
    {
        if (_drawables.Count != _lastDrawables) return false;
        for (int k = 0; k < _lastCount; k++)
        {
            int i = _lastOrder[k];
            if (!Layers.Contains(camera.CullingMask, _drawables[i].ObjectLayer)) return false;
            _keys[count++] = KeyOf(i);
        }
        int seen = 0;
        for (var i = 0; i < _drawables.Count; i++)
            if (Layers.Contains(camera.CullingMask, _drawables[i].ObjectLayer)) seen++;
        return seen == count;
    }

    private SortKey KeyOf(int index)
    {
        var drawable = _drawables[index];
        return new SortKey(ui.SortingLayerIndex(drawable.SortingLayerName), drawable.SortingOrder, SortByHeight ? -drawable.SortHeight : 0f, index);
    }

    /// <summary>Sorts nearly sorted keys in linear time and falls back to the library sort when many moved.</summary>
    private static void Sort(Span<SortKey> keys)
    {
        int moves = 0, limit = keys.Length * 8;
        for (int i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            int j = i - 1;
            while (j >= 0 && keys[j].CompareTo(key) > 0)
            {
                keys[j + 1] = keys[j];
                j--;
                if (++moves > limit)
                {
                    keys[j + 1] = key;
                    keys.Sort();
                    return;
                }
            }
            keys[j + 1] = key;
        }
    }

    private readonly record struct SortKey(int Layer, int Order, float NegativeHeight, int Sequence) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other)
        {
            if (Layer != other.Layer) return Layer.CompareTo(other.Layer);
            if (Order != other.Order) return Order.CompareTo(other.Order);
            int height = NegativeHeight.CompareTo(other.NegativeHeight);
            return height != 0 ? height : Sequence.CompareTo(other.Sequence);
        }
    }
}
