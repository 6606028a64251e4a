using System.Numerics;
using BenchmarkDotNet.Attributes;
using Duskwold.Engine.World.PathFinding;

namespace Duskwold.Bench.World;

/// <summary>500 path requests across a 200×200 grid with scattered walls, computed and delivered in one tick (target: under 50 ms).</summary>
[MemoryDiagnoser]
public class PathFindingBenchmark
{
    private const int Requests = 500;
    private readonly PathfindingWorld _world = new();
    private readonly Vector3[] _from = new Vector3[Requests];
    private readonly Vector3[] _to = new Vector3[Requests];
    private readonly object _owner = new();
    private Action<PathRequest> _release = null!;
    private int _failures;

    [GlobalSetup]
    public void Setup()
    {
        var graph = _world.AddGraph(new GridGraph("city", 200, 200, 1f, new Vector2(100, 100)));
        var random = new Random(7);
        for (var wall = 0; wall < 60; wall++)
        {
            int x = random.Next(10, 190), z = random.Next(10, 190), length = random.Next(5, 40);
            var horizontal = random.Next(2) == 0;
            for (var i = 0; i < length; i++)
            {
                int nx = horizontal ? Math.Min(x + i, 199) : x, nz = horizontal ? z : Math.Min(z + i, 199);
                graph.SetWalkable(nz * 200 + nx, false);
            }
        }
        for (var i = 0; i < Requests; i++)
        {
            _from[i] = new Vector3(random.Next(200) + 0.5f, random.Next(200) + 0.5f, 0);
            _to[i] = new Vector3(random.Next(200) + 0.5f, random.Next(200) + 0.5f, 0);
        }
        _release = path =>
        {
            if (path.Error) _failures++;
            path.Claim(_owner);
            path.Release(_owner);
        };
        FiveHundredPaths();
    }

    [Benchmark]
    public int FiveHundredPaths()
    {
        _failures = 0;
        for (var i = 0; i < Requests; i++) _world.RequestPath(_from[i], _to[i], GraphMask.Everything, null, 0, _release);
        _world.Tick();
        return _failures;
    }
}
