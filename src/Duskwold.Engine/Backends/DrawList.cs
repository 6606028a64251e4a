namespace Duskwold.Engine.Backends;

/// <summary>
/// The frame's draw commands. The loop clears it, lets every draw source add to it, sorts it stably by layer and
/// order, and hands it to the render backend. The storage is reused, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private static readonly Comparison<DrawCommand> ByOrder = static (a, b) =>
        a.SortLayer != b.SortLayer ? a.SortLayer.CompareTo(b.SortLayer)
        : a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder)
        : a.Sequence.CompareTo(b.Sequence);

    private DrawCommand[] _commands = new DrawCommand[64];

    public int Count { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, Count);

    public void Add(in DrawCommand command)
    {
        if (Count == _commands.Length)
        {
            Array.Resize(ref _commands, _commands.Length * 2);
        }
        ref var slot = ref _commands[Count];
        slot = command;
        slot.Sequence = Count;
        Count++;
    }

    public void Clear()
    {
        Array.Clear(_commands, 0, Count);
        Count = 0;
    }

    internal void Sort() => _commands.AsSpan(0, Count).Sort(ByOrder);
}
