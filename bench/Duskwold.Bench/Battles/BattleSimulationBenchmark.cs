using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Duskwold.Bench.World;

namespace Duskwold.Bench.Battles;

/// <summary>
/// A 60 s battle of 2 × 8 stacks with skills, damage over time and projectiles on a 12 × 10 battlefield, stepped
/// headless at 60 frames a second inside a running game with every view of it, beside the floor: the same 3,600
/// frames of the game with no battle. The battle with its views is the difference; the simulation's own ticks are
/// counted apart (<see cref="BattleTickMeter"/>). Targets: at most 300 ms of CPU for the simulation of the 60 s (200×
/// real time) and no allocation per tick once warm (the first battle grows the pools); with its views a frame of the
/// battle stays under 1 ms (also <see cref="BattleFrameBenchmark"/>). The main thread's CPU time and bytes per run,
/// and the simulation's per battle and per tick, are written at the end.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class BattleSimulationBenchmark
{
    public const int Frames = 3600;

    private BattleGame _game = null!;
    private readonly List<(double CpuMs, long Bytes, double SimulationMs, double SimulationBytesPerTick, string Field)> _runs = [];
    private int _seed;

    [GlobalSetup]
    public void Setup()
    {
        _game = new BattleGame();
        // one whole battle first: the pools, the paths and the texts it needs are made before anything is measured
        _game.StartBattle(0);
        _game.Step(Frames);
    }

    [IterationSetup(Target = nameof(GameWithoutBattle))]
    public void NoBattle() => _game.Harness.Close();

    [IterationSetup(Target = nameof(SixtySecondBattle))]
    public void NewBattle() => _game.StartBattle(++_seed);

    [Benchmark(Baseline = true)]
    public int GameWithoutBattle() => Run();

    [Benchmark]
    public int SixtySecondBattle() => Run();

    [GlobalCleanup]
    public void Report()
    {
        var measured = _runs.Skip(1).ToList();
        if (measured.Count > 0)
            Console.WriteLine($"// {Frames} frames: {measured.Average(r => r.CpuMs):F1} ms of main-thread CPU, {measured.Average(r => r.Bytes) / Frames:F1} B a frame; " +
                $"the simulation's ticks {measured.Average(r => r.SimulationMs):F1} ms, {measured.Average(r => r.SimulationBytesPerTick):F1} B a tick; " +
                string.Join("; ", measured.Select(r => r.Field).Distinct()));
        _game.Dispose();
    }

    private int Run()
    {
        var cpu = ThreadCpuClock.Nanoseconds();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        _game.Step(Frames);
        var cpuMs = (ThreadCpuClock.Nanoseconds() - cpu) / 1e6;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        var battle = _game.Harness.Battle;
        var meter = _game.Meter;
        var (simulationMs, simulationBytes) = battle == null || meter.Ticks == 0 ? (0d, 0d) : (meter.CpuNanoseconds / 1e6, (double)meter.Bytes / meter.Ticks);
        _runs.Add((cpuMs, allocated, simulationMs, simulationBytes,
            battle == null ? "no battle" : $"after 60 s the battle is {battle.Phase} with {battle.ArmyA?.Units.Count} and {battle.ArmyB?.Units.Count} stacks"));
        return _game.Loop.Time.FrameCount;
    }
}
