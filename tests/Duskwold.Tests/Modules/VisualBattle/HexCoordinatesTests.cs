using System.Numerics;
using Duskwold.Framework.HexGrid;
using Duskwold.Framework.HexGrid.Coordinates;
using Duskwold.Framework.HexGrid.Factories;

namespace Duskwold.Tests.Modules.VisualBattle;

public sealed class HexCoordinatesTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, -2)]
    [InlineData(-4, 5)]
    [InlineData(-1, -1)]
    public void Axial_cube_offset_and_world_positions_convert_back_and_forth(int q, int r)
    {
        var axial = new AxialCoordinates(q, r);
        var cube = CoordinatesConversor.AxialToCube(axial);

        Assert.Equal(0, cube.Q + cube.R + cube.S);
        Assert.Equal(axial, CoordinatesConversor.CubeToAxial(cube));
        Assert.Equal(cube, CoordinatesConversor.OffsetToCube(CoordinatesConversor.CubeToOffset(cube)));
        var centre = CoordinatesConversor.AxialToWorld(axial, 1.3f);
        Assert.Equal(axial, CoordinatesConversor.WorldToAxial(centre, 1.3f));
        // a point well inside the hexagon still finds it
        Assert.Equal(axial, CoordinatesConversor.WorldToAxial(centre + new Vector2(0.5f, -0.4f), 1.3f));
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(0, 0, 1, 0, 1)]
    [InlineData(0, 0, 2, -1, 2)]
    [InlineData(-2, 3, 3, -2, 5)]
    public void Distances_count_the_steps_between_cells(int q1, int r1, int q2, int r2, int steps) =>
        Assert.Equal(steps, HexUtils.GetDistance(CoordinatesConversor.AxialToCube(new(q1, r1)), CoordinatesConversor.AxialToCube(new(q2, r2))));

    [Fact]
    public void Six_turns_come_back_each_turn_keeps_the_distance_and_left_undoes_right()
    {
        var c = CoordinatesConversor.AxialToCube(new AxialCoordinates(2, -1));
        Assert.Equal(c, HexUtils.CubeRotateRight(c, 6));
        for (var k = 1; k < 6; k++)
        {
            var turned = HexUtils.CubeRotateRight(c, k);
            Assert.NotEqual(c, turned);
            Assert.Equal(HexUtils.GetDistance(default, c), HexUtils.GetDistance(default, turned));
            Assert.Equal(c, HexUtils.CubeRotateLeft(turned, k));
        }
    }

    [Fact]
    public void A_ring_holds_six_cells_per_step_of_radius_all_at_that_distance()
    {
        var centre = CoordinatesConversor.AxialToCube(new AxialCoordinates(1, 1));
        for (var radius = 1; radius <= 3; radius++)
        {
            var ring = new List<CubeCoordinates>();
            HexUtils.CubeRing(centre, radius, ring);
            Assert.Equal(6 * radius, ring.Distinct().Count());
            Assert.All(ring, cell => Assert.Equal(radius, HexUtils.GetDistance(centre, cell)));
        }
        Assert.Equal(CoordinatesConversor.AxialToCube(new AxialCoordinates(2, 1)),
            HexUtils.CubeLerp(centre, CoordinatesConversor.AxialToCube(new AxialCoordinates(3, 1)), 0.5f));
    }

    [Fact]
    public void A_grid_holds_one_tile_per_cell_found_again_by_its_centre()
    {
        var grid = new HexGrid(7, 11, 1f, new DefaultHexTileFactory());
        grid.Create();

        Assert.Equal(77, grid.Tiles.Count);
        Assert.All(grid.Tiles, tile => Assert.Same(tile, grid.GetTile(tile.WorldPosition)));
        Assert.Null(grid.GetTile(new Vector2(100f, 100f)));
    }
}
