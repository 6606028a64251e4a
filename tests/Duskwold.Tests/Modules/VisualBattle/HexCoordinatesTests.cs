/*
 * Pins the hexagon maths: conversions between axial, cube, offset and world positions, distances,
 * turns, rings, rounding, and the tiles and grid built on them. Cube coordinates must sum to zero,
 * and many expected values follow from that rule. World positions have +y up and hexagons standing
 * on a corner, with the tile size measured from centre to corner. A grid has its tiles only after
 * Create, which asks its factory for each one.
 */
using System.Numerics;
using Duskwold.Framework;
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

        // S is derived as -Q - R, so (3, -2) becomes (3, -2, -1).
        Assert.Equal(0, cube.Q + cube.R + cube.S);
        Assert.Equal(axial, CoordinatesConversor.CubeToAxial(cube));
        Assert.Equal(cube, CoordinatesConversor.OffsetToCube(CoordinatesConversor.CubeToOffset(cube)));
        // At size 1.3 a side lies 1.3 × 0.866, about 1.13, from the centre. The shift tried
        // further down is about 0.64 long, so it stays inside the cell whatever its direction.
        var centre = CoordinatesConversor.AxialToWorld(axial, 1.3f);
        Assert.Equal(axial, CoordinatesConversor.WorldToAxial(centre, 1.3f));
        // a point well inside the hexagon still finds it
        Assert.Equal(axial, CoordinatesConversor.WorldToAxial(centre + new Vector2(0.5f, -0.4f), 1.3f));
    }

    /// <summary>
    /// The distance is the largest change among the three cube coordinates: from (-2, 3) to (3, -2)
    /// they change by 5, -5 and 0, which makes 5 steps.
    /// </summary>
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
        // Stops at five turns because the sixth is the identity checked above. Turns go round the
        // origin, which default stands for, so the distance from it must not change.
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
            // Exactly 6 × radius cells lie at a given distance, so this many distinct cells, all
            // at that distance, means none is missing.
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
        // A position outside the grid gives null instead of throwing or finding the nearest tile.
        Assert.Null(grid.GetTile(new Vector2(100f, 100f)));
    }

    [Fact]
    public void A_tiles_corners_go_round_from_below_right_counter_clockwise_and_an_index_outside_is_clamped()
    {
        var tile = new HexTile(CoordinatesConversor.AxialToCube(new AxialCoordinates(1, 2)), 2f);
        var centre = tile.WorldPosition;

        for (var i = 0; i < tile.CornersCount; i++)
        {
            // Corner 0 lies at -30 degrees and each next one 60 further, so corner 2 is at 90,
            // straight above the centre, and corner 5 at 270, straight below.
            var angle = (60f * i - 30f) * HexUtils.Deg2Rad;
            var expected = centre + 2f * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            Assert.True(Vector2.Distance(expected, tile.GetCorner(i)) < 1e-4f, $"corner {i}");
        }
        Assert.True(tile.GetCorner(0).X > centre.X && tile.GetCorner(0).Y < centre.Y);
        Assert.Equal(centre.X, tile.GetCorner(2).X, 3);
        Assert.Equal(centre.Y + 2f, tile.GetCorner(2).Y, 3);
        Assert.Equal((HexUtils.GetTileWidth(2f), HexUtils.GetTileHeight(2f)), (tile.Width, tile.Height));
        // Width is √3 times the size and height twice the size, so size 2 gives about 3.46 by 4.
        Assert.Equal(2f * 1.7320508f, HexUtils.GetTileWidth(2f));
        Assert.Equal(4f, HexUtils.GetTileHeight(2f));
        // the tile spans its width between its side corners and its height between its top and bottom ones
        Assert.Equal(tile.Width, tile.GetCorner(0).X - tile.GetCorner(3).X, 3);
        Assert.Equal(tile.Height, tile.GetCorner(2).Y - tile.GetCorner(5).Y, 3);
        // Clamped, not wrapped: -3 gives corner 0 and 9 gives corner 5, whereas wrapping round six
        // would give corner 3 for both.
        Assert.Equal(tile.GetCorner(0), tile.GetCorner(-3));
        Assert.Equal(tile.GetCorner(5), tile.GetCorner(9));
    }

    [Fact]
    public void An_even_grid_leans_to_minus_x_and_plus_y_and_a_second_tile_on_a_taken_cell_is_refused()
    {
        var factory = new DefaultHexTileFactory();
        var grid = new HexGrid(2, 2, 1f, factory);
        grid.Create();

        // Tiles come row by row, and the two columns are -1 and 0, since an even width can't be
        // centred on column 0.
        Assert.Equal([new OffsetCoordinates(-1, 0), new OffsetCoordinates(0, 0), new OffsetCoordinates(-1, 1), new OffsetCoordinates(0, 1)],
            grid.Tiles.Select(t => t.OffsetPosition));
        var first = grid.GetTile(new AxialCoordinates(0, 0));
        // The new tile is a different object on the same cell. Refusal is told by the return value
        // alone, and the tile already there stays, as the checks below confirm.
        Assert.False(grid.RegisterTile(factory.CreateHexTile(new CubeCoordinates(0, 0, 0), 1f)));
        Assert.False(grid.RegisterTile(null));
        Assert.Same(first, grid.GetTile(new AxialCoordinates(0, 0)));
        Assert.Equal(4, grid.Tiles.Count);
    }

    [Fact]
    public void A_ring_starts_at_its_upper_left_a_right_turn_steps_a_direction_back_and_a_lerp_stays_between_its_ends()
    {
        var centre = new CubeCoordinates(2, -1, -1);
        var ring = new List<CubeCoordinates>();
        HexUtils.CubeRing(centre, 1, ring);
        Assert.Equal(HexUtils.CubeAdd(centre, new CubeCoordinates(-1, 1, 0)), ring[0]);
        // clockwise with +y up: along +x first, and the last cell steps back to the first towards upper right
        Assert.Equal(HexUtils.CubeNeighbor(ring[0], 0), ring[1]);
        Assert.Equal(ring[0], HexUtils.CubeNeighbor(ring[5], 5));
        // The list still holds the six cells of the ring before, so its being empty afterwards
        // shows that a radius of 0 clears it.
        HexUtils.CubeRing(centre, 0, ring);
        Assert.Empty(ring);

        // Adding 5 modulo 6 is one step back without going negative: direction 0 turns into
        // direction 5.
        for (var d = 0; d < 6; d++)
            Assert.Equal(HexUtils.CubeDirection((d + 5) % 6), HexUtils.CubeRotateRight(HexUtils.CubeDirection(d), 1));
        // In world positions this goes from +x to the upper right, which is counter-clockwise with
        // +y up. Keep that in mind when relying on the name.
        Assert.Equal(new CubeCoordinates(0, 1, -1), HexUtils.CubeRotateRight(new CubeCoordinates(1, 0, -1), 1));
        Assert.Equal(centre, HexUtils.CubeRotateLeft(centre, 0));

        var far = new CubeCoordinates(-3, 4, -1);
        // The fraction is held between 0 and 1; unclamped, a fraction of 2 would overshoot to (-8,
        // 9, -1).
        Assert.Equal(centre, HexUtils.CubeLerp(centre, far, -1f));
        Assert.Equal(far, HexUtils.CubeLerp(centre, far, 2f));
    }

    /// <summary>
    /// The points are cell centres for a size of 1: a neighbour in the row is √3 away, and one in
    /// the next row half of that across and 1.5 up or down. Both the point and the size are then
    /// scaled by 3, so the cell must stay the same.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0, 0)]
    [InlineData(1.7320508f, 0f, 1, 0)]
    [InlineData(0.8660254f, 1.5f, 0, 1)]
    [InlineData(0.8660254f, -1.5f, 1, -1)]
    public void A_world_point_finds_its_cell_by_the_tile_size(float x, float y, int q, int r) =>
        Assert.Equal(new AxialCoordinates(q, r), CoordinatesConversor.WorldToAxial(new Vector2(x, y) * 3f, 3f));

    /// <summary>Rounding takes halves to the even neighbour, then rebuilds the coordinate rounding moved most (axial:
    /// the larger remainder, the first on a tie; cube: Q only when strictly the largest, else R when strictly above S,
    /// else S).</summary>
    [Theory]
    [InlineData(0.5f, 0f, 0, 0)]
    [InlineData(1.5f, 0f, 2, 0)]
    [InlineData(0f, 0.5f, 0, 0)]
    [InlineData(0.25f, 0.5f, 0, 1)]
    [InlineData(-2.5f, 0.4f, -2, 0)]
    public void An_axial_point_rounds_to_its_cell_halves_to_even(float x, float y, int q, int r) =>
        Assert.Equal(new AxialCoordinates(q, r), HexUtils.AxialRound(x, y));

    /// <summary>
    /// The third case rounds to (1, -1, -1), which sums to -1. Q moved most, by 0.4 against 0.3, so
    /// it is rebuilt from the others as 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -0.5f, 0f, 0, 0, 0)]
    [InlineData(0.6f, -0.3f, -0.3f, 0, 0, 0)]
    [InlineData(1.4f, -0.7f, -0.7f, 2, -1, -1)]
    [InlineData(0.3f, 0.3f, -0.6f, 0, 0, 0)]
    public void A_cube_point_rounds_to_a_cell_whose_coordinates_sum_to_zero(float q, float r, float s, int eq, int er, int es) =>
        Assert.Equal(new CubeCoordinates(eq, er, es), HexUtils.CubeRound(q, r, s));

    /// <summary>A grid with no tile factory tells it for every tile and stays empty; a ring of no radius tells it and
    /// holds nothing; the coordinates write themselves in brackets.</summary>
    [Fact]
    public void A_grid_without_a_factory_and_a_ring_without_a_radius_say_so_and_hold_nothing()
    {
        var errors = new List<string>();
        // Listens only inside this block, so the messages gathered are those of the grid and ring
        // made in it.
        using (FrameworkLog.Listen((level, message) =>
        {
            if (level == FrameworkLogLevel.Error) errors.Add(message);
        }))
        {
            var grid = new HexGrid(2, 3, 1f, null);
            grid.Create();
            Assert.Empty(grid.Tiles);
            Assert.Null(grid.GetTile(new AxialCoordinates(0, 0)));
            // Starts with a cell in it, to show that the list is cleared even when the radius is
            // refused.
            var ring = new List<CubeCoordinates> { new(1, -1, 0) };
            HexUtils.CubeRing(new CubeCoordinates(0, 0, 0), -1, ring);
            Assert.Empty(ring);
        }

        // One message for each of the 2 × 3 cells, then one for the ring.
        Assert.Equal([.. Enumerable.Repeat("No tile factory attached, unable to create new tiles.", 6), "radius can't be <= 0!"], errors);
        Assert.Equal(("(1,-2,1)", "(3,-4)", "(-1,2)"), (new CubeCoordinates(1, -2, 1).ToString(), new AxialCoordinates(3, -4).ToString(), new OffsetCoordinates(-1, 2).ToString()));
    }
}
