using System.Numerics;
using BenchmarkDotNet.Attributes;
using Duskwold.Engine.World.PathFinding;

namespace Duskwold.Bench.World;

/// <summary>
/// 500 path requests across a 200×200 grid with scattered walls. The floor (the Ratio column) solves them all in one
/// tick with no budget, as the frame once did. The burst as the game runs it is solved by workers between ticks, the
/// main thread ticking every millisecond until every path is delivered and busy in between, as a frame's other work
/// keeps it; the target is about the main thread's time in each tick: none over the 2 ms budget. Printed at the end: the longest tick of the bursts after the first half of
/// them (the first ones still run code the JIT has not finished with, and start the thread pool's workers), and of
/// all of them, the longest tick that delivered results, and how many ticks went over the budget; beside them the
/// same in the main thread's own CPU time, which leaves out the time a busy machine kept it from a core.
/// </summary>
[MemoryDiagnoser]
public class PathFindingBenchmark
{
    private const int Requests = 500;
    private static readonly TimeSpan TickSpacing = TimeSpan.FromMilliseconds(1);
    private readonly PathfindingWorld _world = new() { TickBudgetMilliseconds = double.PositiveInfinity };
    private readonly PathfindingWorld _budgeted = new() { SolveBetweenTicks = true };
    private readonly List<double> _longestTickOfBurst = [];
    private double _longestDeliveringTick, _longestCpuTick;
    private int _ticks, _bursts, _ticksOverBudget, _cpuTicksOverBudget;
    private readonly Vector3[] _from = new Vector3[Requests];
    private readonly Vector3[] _to = new Vector3[Requests];
    private readonly object _owner = new();
    private Action<PathRequest> _release = null!;
    private int _failures;

    [GlobalSetup]
    public void Setup()
    {
        foreach (var world in new[] { _world, _budgeted })
            Build(world);
        var random = new Random(8);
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

    [GlobalCleanup]
    public void Report()
    {
        if (_longestTickOfBurst.Count == 0) return;
        var steady = _longestTickOfBurst.Skip(_longestTickOfBurst.Count / 2).Max();
        Console.WriteLine($"// budgeted burst: longest tick {steady:F3} ms in the later {_longestTickOfBurst.Count - _longestTickOfBurst.Count / 2} " +
            $"of {_longestTickOfBurst.Count} bursts ({_longestTickOfBurst.Max():F3} ms in all; {_longestDeliveringTick:F3} ms for a tick that delivered), " +
            $"{(double)_ticks / _bursts:F1} ticks a burst, {_ticksOverBudget} of {_ticks} ticks over the budget");
        if (ThreadCpuClock.IsAvailable)
            Console.WriteLine($"// in the main thread's CPU time: longest tick {_longestCpuTick:F3} ms, {_cpuTicksOverBudget} ticks over the budget");
    }

    private static void Build(PathfindingWorld world)
    {
        var graph = world.AddGraph(new GridGraph("city", 200, 200, 1f, new Vector2(100, 100)));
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
    }

    /// <summary>The floor: the whole burst in one tick.</summary>
    [Benchmark(Baseline = true)]
    public int FiveHundredPaths()
    {
        _failures = 0;
        for (var i = 0; i < Requests; i++) _world.RequestPath(_from[i], _to[i], GraphMask.Everything, null, 0, _release);
        _world.Tick();
        return _failures;
    }

    /// <summary>The burst as the game runs it: a tick every millisecond until every path is delivered.</summary>
    [Benchmark]
    public int BudgetedBurst()
    {
        _failures = 0;
        for (var i = 0; i < Requests; i++) _budgeted.RequestPath(_from[i], _to[i], GraphMask.Everything, null, 0, _release);
        var longest = 0.0;
        while (_budgeted.PendingCount > 0)
        {
            var pending = _budgeted.PendingCount;
            var cpuStart = ThreadCpuClock.Nanoseconds();
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            _budgeted.Tick();
            var tick = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var cpuTick = (ThreadCpuClock.Nanoseconds() - cpuStart) / 1e6;
            _longestCpuTick = Math.Max(_longestCpuTick, cpuTick);
            if (cpuTick > _budgeted.TickBudgetMilliseconds) _cpuTicksOverBudget++;
            longest = Math.Max(longest, tick);
            if (_budgeted.PendingCount < pending) _longestDeliveringTick = Math.Max(_longestDeliveringTick, tick);
            while (System.Diagnostics.Stopwatch.GetElapsedTime(start) < TickSpacing) Thread.SpinWait(20);
            if (tick > _budgeted.TickBudgetMilliseconds) _ticksOverBudget++;
            _ticks++;
        }
        _longestTickOfBurst.Add(longest);
        _bursts++;
        return _failures;
    }
}
