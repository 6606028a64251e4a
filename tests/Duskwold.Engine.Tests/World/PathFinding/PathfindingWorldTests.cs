/*
 * Exercises the pathfinding world from request to callback: route shape, tick budgets,
 * cancellation, graph updates and path pooling. A request only queues work; world.Tick solves it
 * and calls back, so the tests request, tick, then assert. Most maps are text grids whose bottom
 * row is z = 0, with Cell giving a cell's centre and NodeOf its node index. A budget of 0 forces
 * work to spread over many ticks, and an infinite one lets a single tick finish it.
 */
using System.Numerics;
using Duskwold.Engine.World;
using Duskwold.Engine.World.PathFinding;

namespace Duskwold.Engine.Tests.World.PathFinding;

public class PathfindingWorldTests
{
    private static (PathfindingWorld World, GridGraph Graph) WorldOf(params string[] rows)
    {
        var world = new PathfindingWorld();
        var graph = world.AddGraph(GridFixture.FromRows(rows));
        return (world, graph);
    }

    /// <summary>
    /// Sends one request and runs a single tick, so it suits searches that fit in one tick's
    /// budget; otherwise the NotNull check fails.
    /// </summary>
    private static PathRequest Solve(PathfindingWorld world, Vector3 from, Vector3 to, float range = 0)
    {
        PathRequest? delivered = null;
        world.RequestPath(from, to, GraphMask.Everything, null, range, p => delivered = p);
        world.Tick();
        Assert.NotNull(delivered);
        return delivered;
    }

    [Fact]
    public void A_burst_beyond_the_tick_budget_is_delivered_over_later_ticks_in_request_order()
    {
        var (world, _) = WorldOf("........", "........", "........");
        world.TickBudgetMilliseconds = 0;
        var delivered = new List<(int Request, int Tick)>();
        int tick = 0;
        for (int i = 0; i < 100; i++)
        {
            // A copy for each iteration: the callbacks run after the loop, when a captured i would
            // read 100 in all of them.
            int request = i;
            world.RequestPath(GridFixture.Cell(0, 0), GridFixture.Cell(7, 2), GraphMask.Everything, null, 0, p =>
            {
                Assert.False(p.Error);
                delivered.Add((request, tick));
            });
        }
        // Would add -1 to the list if it were delivered, which would break the comparison with 0
        // to 99 below.
        var cancelled = world.RequestPath(GridFixture.Cell(0, 0), GridFixture.Cell(7, 2), GraphMask.Everything, null, 0, _ => delivered.Add((-1, tick)));
        world.Tick();
        world.Cancel(cancelled);

        // The limit of 100 ticks turns a request that is never answered into a failed assertion
        // instead of an endless loop.
        while (world.PendingCount > 0 && tick < 100)
        {
            tick++;
            world.Tick();
        }

        Assert.Equal(Enumerable.Range(0, 100), delivered.Select(d => d.Request));
        // A zero budget still solves one batch a tick, so the burst takes several ticks and none is starved.
        Assert.True(delivered[^1].Tick > 0);
        Assert.Equal(0, world.PendingCount);
    }

    /// <summary>A 120×120 serpentine: every route from one corner to the other runs through every row.</summary>
    private static PathfindingWorld Serpentine()
    {
        var world = new PathfindingWorld();
        var graph = world.AddGraph(new GridGraph("maze", 120, 120, 1f, new Vector2(60, 60)));
        // Odd rows are walls with one gap, at x = 119 when z % 4 is 1 and at x = 0 otherwise. Row
        // 1 opens on the right, row 3 on the left, and so on, so a route has to cross each open
        // row in full. From (0, 0) to (0, 118) that is 60 rows of 120 cells plus 59 gaps, 7259
        // cells.
        for (var z = 1; z < 120; z += 2)
        for (var x = 0; x < 120; x++)
            if (x != (z % 4 == 1 ? 119 : 0)) graph.SetWalkable(z * 120 + x, false);
        return world;
    }

    [Fact]
    public void A_search_longer_than_the_budget_goes_on_over_later_ticks_and_finds_the_same_route()
    {
        var unbudgeted = Serpentine();
        // Solved in one go, this route is the reference for the search that is interrupted.
        unbudgeted.TickBudgetMilliseconds = double.PositiveInfinity;
        var expected = Solve(unbudgeted, GridFixture.Cell(0, 0), GridFixture.Cell(0, 118));
        Assert.False(expected.Error);

        var world = Serpentine();
        world.TickBudgetMilliseconds = 0;
        var order = new List<string>();
        PathRequest? found = null;
        world.RequestPath(GridFixture.Cell(0, 0), GridFixture.Cell(0, 118), GraphMask.Everything, null, 0, p => { found = p; order.Add("long"); });
        world.RequestPath(GridFixture.Cell(0, 0), GridFixture.Cell(3, 0), GraphMask.Everything, null, 0, _ => order.Add("short"));
        var cancelled = world.RequestPath(GridFixture.Cell(0, 0), GridFixture.Cell(0, 118), GraphMask.Everything, null, 0, _ => order.Add("cancelled"));
        var ticks = 0;
        while (world.PendingCount > 0 && ticks < 10_000)
        {
            world.Tick();
            // True only after the first tick, so the request is cancelled while it is queued
            // behind a search already under way.
            if (ticks++ == 0) world.Cancel(cancelled);
        }

        // Thousands of nodes at a first small step a tick: the long search was stopped and went on many times.
        Assert.True(ticks > 10, $"{ticks} ticks");
        // The short request waits for the long one ahead of it, since delivery keeps the order of
        // the requests.
        Assert.Equal(["long", "short"], order);
        Assert.NotNull(found);
        // Equal node for node, so stopping and resuming must not change how the search chooses
        // among nodes.
        Assert.Equal(expected.NodePath, found.NodePath);
        Assert.Equal(0, world.PendingCount);
    }

    [Fact]
    public void A_seeker_destroyed_while_its_long_search_goes_on_over_ticks_never_hears_of_it()
    {
        var world = Serpentine();
        world.TickBudgetMilliseconds = 0;
        var heard = new List<string>();
        var gone = new Seeker(world);
        gone.StartPath(GridFixture.Cell(0, 0), GridFixture.Cell(0, 118), _ => heard.Add("gone"));
        // Enough requests behind it that the tick shares them out to the workers.
        for (var i = 0; i < 40; i++)
            new Seeker(world).StartPath(GridFixture.Cell(0, 0), GridFixture.Cell(3, 0), _ => heard.Add("near"));
        world.Tick();
        world.Tick();
        // The unfinished search at the front holds back the 40 short ones behind it, whether or
        // not they are solved.
        Assert.Empty(heard);

        // Disposing the seeker drops its request, which lets the others through; its own callback
        // must not run.
        gone.Dispose();
        var ticks = 0;
        while (world.PendingCount > 0 && ticks++ < 10_000) world.Tick();

        Assert.Equal(Enumerable.Repeat("near", 40), heard);
        Assert.Null(gone.CurrentPath);
        // The dropped request went back to the pool whole: the next one served from it is solved as any other.
        PathRequest? next = null;
        // Its target differs from the earlier ones, so points left over from a previous use would
        // show in the last assertion.
        new Seeker(world).StartPath(GridFixture.Cell(0, 0), GridFixture.Cell(5, 0), p => next = p);
        world.Tick();
        Assert.NotNull(next);
        Assert.False(next.Error);
        Assert.Equal(GridFixture.Cell(5, 0), next.VectorPath[^1]);
    }

    [Fact]
    public void Open_diagonal_goes_straight_and_merges_the_run()
    {
        var (world, _) = WorldOf(".....", ".....", ".....", ".....", ".....");
        var path = Solve(world, GridFixture.Cell(0, 0), GridFixture.Cell(4, 4));
        Assert.False(path.Error);
        Assert.True(path.IsPointToPoint);
        Assert.Equal([GridFixture.Cell(0, 0), GridFixture.Cell(4, 4)], path.VectorPath);
        // NodePath keeps each cell of the diagonal, while VectorPath keeps only the ends of the
        // straight run.
        Assert.Equal(5, path.NodePath.Count);
    }

    [Fact]
    public void Walls_are_walked_around_without_cutting_corners()
    {
        var (world, graph) = WorldOf(
            ".....",
            ".###.",
            "...#.",
            ".#.#.",
            ".#...");
        // The way is up the left side, along z = 2 and down into the pocket: (0,0), (0,1), (0,2),
        // (1,2), (2,2), (2,1). Going diagonally from (0,1) to (1,2) would cut the blocked corner
        // (1,1).
        var path = Solve(world, GridFixture.Cell(0, 0), GridFixture.Cell(2, 1));
        Assert.False(path.Error);
        foreach (var node in path.NodePath) Assert.True(graph.IsWalkable(node));
        // Any consecutive pair moving diagonally must have both side cells open.
        for (var i = 1; i < path.NodePath.Count; i++)
        {
            int a = path.NodePath[i - 1], b = path.NodePath[i];
            // Nodes are numbered row by row, so with a width of 5, node 11 is x = 1, z = 2.
            int ax = a % 5, az = a / 5, bx = b % 5, bz = b / 5;
            if (ax != bx && az != bz)
            {
                Assert.True(graph.IsWalkable(GridFixture.NodeOf(graph, bx, az)));
                Assert.True(graph.IsWalkable(GridFixture.NodeOf(graph, ax, bz)));
            }
        }
        Assert.Equal(GridFixture.Cell(2, 1), path.VectorPath[^1]);
    }

    /// <summary>
    /// Fails on the first node it is asked about, which puts the exception inside the search rather
    /// than in a callback.
    /// </summary>
    private sealed class ThrowingRule : ITraversalProvider
    {
        public bool CanTraverse(GridGraph graph, int node) => throw new InvalidOperationException("rule broke");
    }

    [Fact]
    public void A_request_whose_traversal_rule_throws_fails_alone_and_the_requests_behind_it_are_delivered()
    {
        var (world, _) = WorldOf(
            ".....",
            ".....",
            ".....");
        // The first exception a process throws costs milliseconds; unbudgeted, the tick's outcome does not hang on it.
        world.TickBudgetMilliseconds = double.PositiveInfinity;
        PathRequest? broken = null, next = null;
        world.RequestPath(GridFixture.Cell(0, 0), GridFixture.Cell(4, 2), GraphMask.Everything, new ThrowingRule(), 0, p => broken = p);
        world.RequestPath(GridFixture.Cell(0, 0), GridFixture.Cell(4, 0), GraphMask.Everything, null, 0, p => next = p);
        world.Tick();

        Assert.NotNull(broken);
        // The exception becomes an error on this path and does not leave Tick, so the next request
        // is still solved in the same tick.
        Assert.True(broken.Error);
        Assert.Contains("rule broke", broken.ErrorLog);
        Assert.NotNull(next);
        Assert.False(next.Error);
        Assert.Equal(0, world.PendingCount);
    }

    [Fact]
    public void Enclosed_target_reports_an_error_with_no_points()
    {
        var (world, _) = WorldOf(
            ".....",
            ".###.",
            ".#.#.",
            ".###.",
            ".....");
        // The target cell is itself open, so it is not moved to another node; the search runs out
        // of reachable cells instead.
        var path = Solve(world, GridFixture.Cell(0, 0), GridFixture.Cell(2, 2));
        Assert.True(path.Error);
        Assert.Contains("No route", path.ErrorLog);
        Assert.Empty(path.VectorPath);
    }

    [Fact]
    public void Blocked_end_point_snaps_to_the_nearest_walkable_node()
    {
        var (world, _) = WorldOf("..#", "...", "...");
        var path = Solve(world, GridFixture.Cell(0, 0), GridFixture.Cell(2, 2));
        Assert.False(path.Error);
        var end = path.VectorPath[^1];
        // The cells left of and below the blocked corner are both 1 away, so only the distance is
        // checked, not which one was picked.
        Assert.Equal(1f, Vector3.Distance(end, GridFixture.Cell(2, 2)), 3);
    }

    [Fact]
    public void Ending_range_stops_at_the_first_node_close_enough()
    {
        var (world, _) = WorldOf("..........");
        var path = Solve(world, GridFixture.Cell(0, 0), GridFixture.Cell(9, 0), range: 3f);
        // Cell 6 is exactly 3 from cell 9, so the range includes its limit.
        Assert.Equal(GridFixture.Cell(6, 0), path.VectorPath[^1]);
    }

    [Fact]
    public void Multi_target_search_stops_at_the_nearest_by_path_not_by_air()
    {
        // Target A is 2 cells away by air but behind a wall; target B is 4 cells away in the open.
        var (world, _) = WorldOf(
            ".#...",
            ".#...",
            "...#.",
            "####.",
            ".....");
        PathRequest? delivered = null;
        Vector3[] targets = [GridFixture.Cell(0, 4), GridFixture.Cell(4, 0)];
        // Reaching (0, 4) takes six straight steps down and around the wall, while (4, 0) takes
        // five, one of them diagonal. The result is therefore index 1 in targets.
        world.RequestMultiTargetPath(GridFixture.Cell(2, 4), targets, GraphMask.Everything, null, p => delivered = p);
        world.Tick();
        var path = Assert.IsType<MultiTargetPath>(delivered);
        Assert.False(path.IsPointToPoint);
        Assert.Equal(1, path.ChosenTarget);
        Assert.Equal(GridFixture.Cell(4, 0), path.VectorPath[^1]);
    }

    [Fact]
    public void Region_update_changes_only_the_masked_graph_inside_the_bounds()
    {
        var world = new PathfindingWorld();
        var probe = new SetProbe();
        var graphs = Enumerable.Range(0, 3).Select(i => world.AddGraph(new GridGraph("g" + i, 6, 6, 1, new Vector2(3, 3))
        {
            Probe = probe, ObstacleMask = 1,
        })).ToArray();
        // Scanned while the probe is still empty, so the three graphs start fully walkable and
        // later differences come from the updates alone.
        foreach (var graph in graphs) graph.Scan();
        probe.Blocked.Add(new Vector2(2.5f, 2.5f));
        probe.Blocked.Add(new Vector2(5.5f, 5.5f));

        // Only queues the update: the node stays walkable until the tick applies it. The bounds
        // cover cell (2, 2) but not (5, 5), and the mask selects graph 0.
        world.UpdateGraphs(new Bounds(new Vector3(2.5f, 2.5f, 0), new Vector3(2, 2, 1)), GraphMask.FromGraphIndex(0));
        Assert.True(world.IsAnyGraphUpdateInProgress);
        Assert.True(graphs[0].IsWalkable(GridFixture.NodeOf(graphs[0], 2, 2)));
        world.Tick();

        Assert.False(world.IsAnyGraphUpdateInProgress);
        Assert.False(graphs[0].IsWalkable(GridFixture.NodeOf(graphs[0], 2, 2)));
        Assert.True(graphs[0].IsWalkable(GridFixture.NodeOf(graphs[0], 5, 5)));
        Assert.True(graphs[1].IsWalkable(GridFixture.NodeOf(graphs[1], 2, 2)));
        Assert.True(graphs[2].IsWalkable(GridFixture.NodeOf(graphs[2], 2, 2)));

        // Unlike the queued update, a scan takes effect at once and covers the whole graph, so the
        // far corner is now blocked too.
        world.ScanGraph(2);
        Assert.False(graphs[2].IsWalkable(GridFixture.NodeOf(graphs[2], 5, 5)));
        // Reports progress after each of the three graphs; ToList enumerates it to the end, so the
        // scan is complete before graph 1 is read.
        Assert.Equal([1f / 3, 2f / 3, 1f], world.ScanAll().ToList());
        Assert.False(graphs[1].IsWalkable(GridFixture.NodeOf(graphs[1], 2, 2)));
        Assert.Throws<ArgumentOutOfRangeException>(() => world.ScanGraph(3));
    }

    /// <summary>
    /// A mask has 32 bits, so indices 32 apart share one: 33 % 32 = 1 selects the same bit as graph
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(33, 1u << 1)]
    [InlineData(2, 1u << 2)]
    [InlineData(0, 1u)]
    public void Graph_mask_uses_the_index_modulo_32(int index, uint bits) => Assert.Equal(bits, GraphMask.FromGraphIndex(index).Bits);

    [Fact]
    public void Seeker_graph_mask_restricts_the_search_to_its_graphs()
    {
        var world = new PathfindingWorld();
        world.AddGraph(GridFixture.FromRows("....."));
        // Centred at x = 102.5, about 100 units from the request. The first graph contains both
        // points, so only the mask can make the search choose this one.
        var far = world.AddGraph(new GridGraph("far", 5, 1, 1, new Vector2(102.5f, 0.5f)));
        var seeker = new Seeker(world) { GraphMask = GraphMask.FromGraphIndex(1) };
        PathRequest? delivered = null;
        seeker.StartPath(GridFixture.Cell(0, 0), GridFixture.Cell(4, 0), p => delivered = p);
        world.Tick();
        Assert.Same(far, delivered!.Graph);
    }

    [Fact]
    public void Callbacks_come_in_a_later_tick_and_cancel_drops_them()
    {
        var (world, _) = WorldOf(".....");
        var seeker = new Seeker(world);
        var calls = new List<PathRequest>();
        seeker.StartPath(GridFixture.Cell(0, 0), GridFixture.Cell(4, 0), calls.Add);
        // A seeker keeps one request at a time: this call replaces the one before it, whose
        // callback is never made.
        var second = seeker.StartPath(GridFixture.Cell(0, 0), GridFixture.Cell(3, 0), p =>
        {
            calls.Add(p);
            // Asked for from inside a callback, this path comes in the next tick, not in the one
            // now delivering.
            seeker.StartPath(GridFixture.Cell(0, 0), GridFixture.Cell(2, 0), calls.Add);
        });
        Assert.Empty(calls);
        world.Tick();
        Assert.Equal([second], calls);
        Assert.Equal(GridFixture.Cell(3, 0), second.VectorPath[^1]);
        world.Tick();
        Assert.Equal(2, calls.Count);
        Assert.Equal(GridFixture.Cell(2, 0), calls[1].VectorPath[^1]);

        seeker.StartPath(GridFixture.Cell(0, 0), GridFixture.Cell(4, 0), calls.Add);
        // Disposing with a request pending cancels it, so the count stays at 2 after the tick.
        seeker.Dispose();
        world.Tick();
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void Released_paths_are_reused_from_the_pool()
    {
        var (world, _) = WorldOf(".....");
        var owner = new object();
        PathRequest? delivered = null;
        world.RequestPath(GridFixture.Cell(0, 0), GridFixture.Cell(4, 0), GraphMask.Everything, null, 0, p => delivered = p);
        world.Tick();
        var first = delivered!;
        // A claim keeps the path with its owner until it is released. The same owner can't claim
        // twice, and releasing the last claim returns the object to the pool.
        first.Claim(owner);
        Assert.Throws<InvalidOperationException>(() => first.Claim(owner));
        first.Release(owner);
        var again = world.RequestPath(GridFixture.Cell(0, 0), GridFixture.Cell(1, 0), GraphMask.Everything, null, 0, _ => { });
        Assert.Same(first, again);
        // The reused object must come back cleared, with neither the old points nor the old claim,
        // which is why the release below throws.
        Assert.Empty(again.VectorPath);
        Assert.Throws<InvalidOperationException>(() => again.Release(owner));
    }

    [Fact]
    public void A_throwing_callback_keeps_the_requests_behind_it()
    {
        var (world, _) = WorldOf(".....");
        var delivered = 0;
        world.RequestPath(GridFixture.Cell(0, 0), GridFixture.Cell(4, 0), GraphMask.Everything, null, 0, _ => throw new InvalidOperationException("boom"));
        world.RequestPath(GridFixture.Cell(0, 0), GridFixture.Cell(4, 0), GraphMask.Everything, null, 0, _ => delivered++);
        // An exception from a callback does leave Tick, unlike one from a traversal rule. It ends
        // that tick's deliveries, and the next tick carries on with the request behind it.
        Assert.Throws<InvalidOperationException>(world.Tick);
        Assert.Equal(0, delivered);
        world.Tick();
        Assert.Equal(1, delivered);
    }

    /// <summary>
    /// Matches a node's position exactly, ignoring radius and mask. This works because the cell
    /// centres here, such as 2.5, are exact in floating point.
    /// </summary>
    private sealed class SetProbe : IObstacleProbe
    {
        public HashSet<Vector2> Blocked { get; } = [];
        public bool IsObstructed(Vector2 point, float radius, int layerMask) => Blocked.Contains(point);
    }
}
