/*
 * Checks how the pathfinding system treats grid indexes, in a headless world that has a single
 * grid, so that only index 0 is valid. A full scan with a bad index is logged, while an area
 * update with one does nothing and logs nothing.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Engine.World;
using Duskwold.Engine.World.PathFinding;
using Duskwold.Modules.Pathfinding.Services;

namespace Duskwold.Tests.City;

public sealed class PathfindingTests
{
    /// <summary>
    /// The indexes lie just outside the valid range on either side, and the call must return
    /// without throwing.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_scan_of_a_grid_the_world_lacks_is_refused_with_the_index_and_the_grid_count(int index)
    {
        using var engine = new EngineLoop(EngineBackends.Headless(10, 10));
        var kit = new CityTestKit();
        kit.Container.BindInstance(engine);
        var pathfinding = kit.Make<PathfindingSystem>();
        pathfinding.Initialize();

        pathfinding.ScanGraph(index);

        Assert.Equal(1, pathfinding.World.GraphCount);
        Assert.Contains($"graph index out of bounds! trying to access graph {index} but there are only 1 graphs", kit.Lines);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(-1, false)]
    public void An_update_refreshes_the_box_on_its_own_grid_only_and_an_index_of_no_grid_is_quietly_without_effect(int graphIndex, bool refreshed)
    {
        using var engine = new EngineLoop(EngineBackends.Headless(10, 10));
        var kit = new CityTestKit();
        kit.Container.BindInstance(engine);
        var pathfinding = kit.Make<PathfindingSystem>();
        pathfinding.Initialize();
        var city = pathfinding.CityGraph;
        var node = city.NodeAt(Vector2.Zero);
        // The probe is swapped after Initialize, so the node keeps its earlier walkable state
        // until a refresh asks the new probe.
        city.Probe = new EverythingObstructed();

        pathfinding.UpdateGraphs(graphIndex, new Bounds(city.NodePosition(node), new Vector3(1, 1, 1)));
        // The update is flushed by hand so that its result can be read at once, without running
        // frames.
        pathfinding.World.FlushGraphUpdates();

        // Walkable means the node was not refreshed, since the new probe reports an obstacle at
        // every point.
        Assert.Equal(!refreshed, city.IsWalkable(node));
        Assert.Empty(kit.Lines);
    }

    /// <summary>A world where an obstacle has just been placed everywhere: only a refreshed node sees it.</summary>
    private sealed class EverythingObstructed : IObstacleProbe
    {
        public bool IsObstructed(Vector2 point, float radius, int layerMask) => true;
    }
}
