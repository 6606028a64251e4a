using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Modules.Pathfinding.Services;

namespace Duskwold.Tests.City;

public sealed class PathfindingTests
{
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
}
