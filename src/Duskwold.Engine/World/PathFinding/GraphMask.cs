namespace Duskwold.Engine.World.PathFinding;

/// <summary>A set of graph indices as bits; bit <c>index mod 32</c> selects a graph.</summary>
public readonly record struct GraphMask(uint Bits)
{
    public static GraphMask Everything => new(uint.MaxValue);

    public static GraphMask FromGraphIndex(int graphIndex) => new(1u << (int)((uint)graphIndex % 32));

    public bool Contains(int graphIndex) => graphIndex >= 0 && (Bits & (1u << (graphIndex % 32))) != 0;
}
