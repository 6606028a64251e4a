using System.Numerics;
using Duskwold.Engine.World.PathFinding;

namespace Duskwold.Engine.Tests.World.PathFinding;

/// <summary>Builds small grids from text: '#' blocked, '.' open; row 0 of the text is the top (highest y).</summary>
internal static class GridFixture
{
    public static GridGraph FromRows(params string[] rows)
    {
        var depth = rows.Length;
        var width = rows[0].Length;
        var graph = new GridGraph("test", width, depth, 1f, new Vector2(width / 2f, depth / 2f));
        for (var row = 0; row < depth; row++)
        for (var x = 0; x < width; x++)
            if (rows[row][x] == '#') graph.SetWalkable(NodeOf(graph, x, depth - 1 - row), false);
        return graph;
    }

    public static int NodeOf(GridGraph graph, int x, int z) => z * graph.Width + x;

    /// <summary>The world centre of cell (x, z) in a fixture grid.</summary>
    public static Vector3 Cell(int x, int z) => new(x + 0.5f, z + 0.5f, 0);
}
