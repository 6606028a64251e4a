using System.Numerics;
using Duskwold.Engine.World.PathFinding;

namespace Duskwold.Engine.Tests.World.PathFinding;

public class HexGridTests
{
    private const float Size = 0.6f;                      // hex centre-to-corner
    private static readonly float Column = MathF.Sqrt(3) * Size;

    /// <summary>A hex graph whose node (column c, row r) sits where the battle's hex library puts offset (c, r).</summary>
    private static GridGraph Battlefield(int columns, int rows)
    {
        var row = Column * MathF.Sqrt(3) / 2;
        var centre = new Vector2(-0.5f * Column + (columns + 0.5f) * Column / 2, -0.5f * row + rows * row / 2);
        return new GridGraph("battle", columns, rows, Column, centre, GridLayout.HexOddRowsShifted);
    }

    /// <summary>The hex library's world position of offset (column, row): odd rows shifted half a cell to +x.</summary>
    private static Vector3 HexWorld(int column, int row)
    {
        var q = column - (row >> 1);
        return new Vector3((q * 1.7320508f + row * 0.8660254f) * Size, row * 1.5f * Size, 0);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 3)]
    public void Nodes_sit_on_the_hex_cell_centres(int column, int row)
    {
        var graph = Battlefield(5, 4);
        var node = row * 5 + column;
        Assert.True(Vector3.Distance(HexWorld(column, row), graph.NodePosition(node)) < 1e-4f);
        Assert.Equal(node, graph.NodeAt(new Vector2(HexWorld(column, row).X + 0.3f * Size, HexWorld(column, row).Y - 0.6f * Size)));
    }

    [Theory]
    [InlineData(2, 2, new[] { 3, 1, 1, 2, 1, 2 })]   // even row: touching cells up and down are columns 1 and 2
    [InlineData(2, 1, new[] { 3, 1, 2, 3, 2, 3 })]     // odd row: columns 2 and 3
    public void Each_cell_has_six_neighbours_at_one_step(int column, int row, int[] expectedColumns)
    {
        var graph = Battlefield(5, 4);
        Span<int> nodes = stackalloc int[8];
        Span<float> costs = stackalloc float[8];
        var count = graph.Neighbours(row * 5 + column, nodes, costs, WalkableOnly.Instance);
        Assert.Equal(6, count);
        var centre = graph.NodePosition(row * 5 + column);
        for (var i = 0; i < count; i++)
        {
            Assert.Equal(Column, costs[i], 4);
            Assert.Equal(Column, Vector3.Distance(centre, graph.NodePosition(nodes[i])), 3);
            Assert.Equal(expectedColumns[i], nodes[i] % 5);
        }
    }

    [Fact]
    public void A_path_takes_the_fewest_hex_steps_and_its_first_step_is_a_neighbour_cell()
    {
        var world = new PathfindingWorld();
        var graph = world.AddGraph(Battlefield(8, 6));
        graph.SetWalkable(2 * 8 + 3, false);
        PathRequest? path = null;
        world.RequestPath(HexWorld(0, 0), HexWorld(6, 5), GraphMask.Everything, null, 0, p => path = p);
        world.Tick();
        // Axial distance from (0, 0) to offset (6, 5) = axial (4, 5): max(|4|, |5|, |9|) = 9 steps.
        Assert.Equal(10, path!.NodePath.Count);
        Assert.Equal(Column, Vector3.Distance(graph.NodePosition(path.NodePath[0]), graph.NodePosition(path.NodePath[1])), 3);
        Assert.DoesNotContain(2 * 8 + 3, path.NodePath);
    }
}
