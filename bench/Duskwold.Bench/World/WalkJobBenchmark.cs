/*
 * Times one walk job step, run sequentially or in parallel by parameter, over parentless walkers
 * whose segments Setup writes once; each step only moves the clock on by 1/60 s.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.Jobs;

namespace Duskwold.Bench.World;

/// <summary>One walk step for a full crowd of 2,500 walkers, poses written to their transforms (target: under 0.5 ms).</summary>
[MemoryDiagnoser]
public class WalkJobBenchmark
{
    private readonly WalkJob _job = new();
    private double _time;

    [Params(false, true)]
    public bool Sequential { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _job.Sequential = Sequential;
        for (var i = 0; i < WalkJob.Capacity; i++)
        {
            var walker = new SceneObject("walker" + i);
            // The returned slot is dropped: indexing Segments by i relies on a new job handing out
            // slots from 0 in order.
            _job.Register(walker.Transform);
            // Rows of 50: walker 120 starts at (20, 2), ends at (23, 3) and, as 120 % 4 is 0,
            // curves with pivot (23, 2).
            var start = new Vector3(i % 50, i / 50, 0);
            var end = start + new Vector3(3, 1, 0);
            _job.Segments[i] = new WalkSegment
            {
                inUse = 1,
                isCurve = i % 4 == 0 ? 1 : 0,
                Start = start,
                End = end,
                curvePivotPoint = start + new Vector3(3, 0, 0),
                Displacement = end - start,
                MaxTimeToReachEnd = 1000,
                EndTime = 1000,
            };
        }
    }

    [Benchmark]
    public void Step()
    {
        _time += 1.0 / 60;
        _job.Run(_time);
    }
}
